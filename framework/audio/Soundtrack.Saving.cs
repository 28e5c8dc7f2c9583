using System.Text;
using Stage;

namespace Tale;

// The queue, the last queue and the remembered positions in the main save record.
public abstract partial class Soundtrack
{
    /// <summary>Writes the engine's queue, positions and last queue into the main record.</summary>
    public abstract MainData SaveMainData(MainData mainData);

    /// <summary>Restores the engine from the main record.</summary>
    public abstract void LoadMainData(MainData mainData);

    /// <summary>Seconds over which a loaded track comes in.</summary>
    protected abstract float LoadFadeTime { get; }

    /// <summary>A loaded track crossfades with the one playing.</summary>
    protected abstract bool CrossfadeWhenLoading { get; }

    /// <summary>A loaded track starts from its beginning.</summary>
    protected abstract bool RestartTrackWhenLoading { get; }

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private int timeSamplesBackup = -1;
#pragma warning restore IDE1006

    /// <summary>The saved engine state: queue strings, current and last positions and the positions string.</summary>
    protected readonly record struct SavedSoundtrack(string Queue, string LastQueue, int TimeSamples, int LastTimeSamples, string OldSamples);

    /// <summary>The engine state to save now.</summary>
    protected SavedSoundtrack Save()
    {
        var saved = new SavedSoundtrack(QueueToString(queuedSoundtrack), QueueToString(lastQueuedSoundtrack), GetTimeSamplesToSave(), lastTimeSamples, SamplesToString());
        timeSamplesBackup = -1;
        return saved;
    }

    /// <summary>The current position to save: the one taken before a threaded save when set, else the position now.</summary>
    public int GetTimeSamplesToSave() => timeSamplesBackup >= 0 ? timeSamplesBackup : CurrentTimeSamples();

    /// <summary>Takes the position on the main thread before a threaded save.</summary>
    public void PrepareSaveBeforeThreading() => timeSamplesBackup = CurrentTimeSamples();

    /// <summary>Restores a saved engine state, crossfading into it when the settings ask.</summary>
    protected void Load(SavedSoundtrack saved)
    {
        bool crossfade = CrossfadeWhenLoading && LoadFadeTime > 0f;
        if (!crossfade)
            ForceStopAll(0f, false);
        else if (!string.IsNullOrEmpty(saved.Queue))
        {
            queuedSoundtrack.Clear();
            lastQueuedSoundtrack.Clear();
            // A track held back before the load belongs to the game being left.
            DropHeldBackTrack();
        }
        else
        {
            // The loaded game had no track: the one playing now fades out over the load fade instead of playing on.
            StopAll(LoadFadeTime, false);
        }
        // The loaded game's positions replace this session's, even when it had none: a track it never left would
        // otherwise resume from where the game before the load left it.
        oldSoundtrackSamples.Clear();
        if (!string.IsNullOrEmpty(saved.OldSamples))
        {
            foreach (string entry in saved.OldSamples.Split('|'))
            {
                string[] fields = entry.Split(':');
                if (fields.Length >= 2)
                    oldSoundtrackSamples.Add(new SoundtrackSample(InvariantText.ParseInt(fields[0], 0), InvariantText.ParseInt(fields[1], 0)));
            }
        }
        lastTimeSamples = saved.LastTimeSamples;
        if (!string.IsNullOrEmpty(saved.LastQueue))
            lastQueuedSoundtrack = QueueFromString(saved.LastQueue);
        if (string.IsNullOrEmpty(saved.Queue))
            return;
        queuedSoundtrack = QueueFromString(saved.Queue);
        if (queuedSoundtrack.Count == 0)
            return;
        int position = RestartTrackWhenLoading ? 0 : saved.TimeSamples;
        QueuedSoundtrack first = queuedSoundtrack[0];
        // Only a track that still sounds fades out under the loaded one; a stopped track must not be heard again.
        if (crossfade && audioSource is { IsPlaying: true } && MusicCrossfade.FadeOut(this, audioSource, LoadFadeTime) is { } copy)
            crossfades.Add(copy);
        StartTrack(first.trackID, first.trackLoop, LoadFadeTime, position);
    }

    /// <summary>A queue as text: entries joined by "|", each ID, loop, fade time, crossfade and overlap joined by ":".</summary>
    public static string QueueToString(List<QueuedSoundtrack> queue)
    {
        var text = new StringBuilder();
        foreach (QueuedSoundtrack entry in queue)
        {
            if (text.Length > 0)
                text.Append('|');
            text.Append(InvariantText.ToText(entry.trackID)).Append(':').Append(entry.trackLoop ? '1' : '0').Append(':')
                .Append(PlainDecimal(entry.fadeTime)).Append(':').Append(entry.isCrossfade ? '1' : '0').Append(':')
                .Append(PlainDecimal(entry.loopingOverlapTime));
        }
        return text.ToString();
    }

    // The shortest text that reads back as the value, with any exponent spelt out as zeros ("1E-05" as "0.00001").
    private static string PlainDecimal(float value)
    {
        string text = InvariantText.ToText(value);
        int e = text.IndexOf('E');
        if (e < 0)
            return text;
        string sign = text[0] == '-' ? "-" : "";
        string mantissa = text[sign.Length..e];
        string digits = mantissa.Replace(".", "");
        int dot = mantissa.IndexOf('.');
        int point = (dot >= 0 ? dot : mantissa.Length) + InvariantText.ParseInt(text[(e + 1)..], 0);
        if (point <= 0)
            return sign + "0." + new string('0', -point) + digits;
        if (point >= digits.Length)
            return sign + digits + new string('0', point - digits.Length);
        return sign + digits[..point] + "." + digits[point..];
    }

    /// <summary>The queue a text of <see cref="QueueToString"/> stands for; entries of fewer than four fields are passed over.</summary>
    public static List<QueuedSoundtrack> QueueFromString(string text)
    {
        var queue = new List<QueuedSoundtrack>();
        foreach (string entry in text.Split('|'))
        {
            string[] fields = entry.Split(':');
            if (fields.Length < 4)
                continue;
            queue.Add(new QueuedSoundtrack(InvariantText.ParseInt(fields[0], 0), fields[1] == "1", InvariantText.ParseFloat(fields[2], 0f),
                fields[3] == "1", false, 0, fields.Length > 4 ? InvariantText.ParseFloat(fields[4], 0f) : 0f));
        }
        return queue;
    }

    private string SamplesToString() =>
        string.Join("|", oldSoundtrackSamples.ConvertAll(static s => InvariantText.ToText(s.trackID) + ":" + InvariantText.ToText(s.timeSample)));
}
