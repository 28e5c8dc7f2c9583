using Stage;

namespace Tale;

// Mouth shapes of a line, from its text or from a phoneme file.
public partial class Dialog
{
    private static readonly string[] s_lineBreaks = ["\r\n", "\r", "\n"];

    /// <summary>The timed mouth shapes of a line, sorted by time; a line without a phoneme file has only the rest shape.</summary>
    public virtual List<LipSyncShape> GenerateLipSyncShapes(LipSyncMode lipSyncMode, int lineID, Char? speaker, string language, string message, TextAsset? lipsyncOverride = null)
    {
        SpeechManager settings = VuvuVevaraz.speechManager ?? new SpeechManager();
        float speed = settings.lipSyncSpeed;
        var shapes = new List<LipSyncShape> { new(0, 0f, speed, 15f) };
        string[][] phonemes = settings.phonemes.ConvertAll(p => (p ?? "").ToLowerInvariant().Split('/')).ToArray();
        if (lipSyncMode == LipSyncMode.FromSpeechText)
            FromText(shapes, TextForLipSync(settings, lineID, message), phonemes, speed);
        else if (lipSyncMode is LipSyncMode.ReadPamelaFile or LipSyncMode.ReadSapiFile or LipSyncMode.ReadPapagayoFile && lineID >= 0 && speaker.Exists() && settings.searchAudioFiles)
        {
            TextAsset? file = lipsyncOverride ?? VuvuVevaraz.runtimeLanguages?.GetSpeechLipsyncFile(lineID, speaker);
            if (file is not null)
                FromFile(shapes, lipSyncMode, file.Text, phonemes, speed);
        }
        // A stable sort: shapes of the same time stay in the order they were made, the opening rest shape first.
        return shapes.Count > 1 ? shapes.OrderBy(static s => s.timeIndex).ToList() : shapes;
    }

    // A translated text is mouthed as authored when the audio is not translated.
    private static string TextForLipSync(SpeechManager settings, int lineID, string message) =>
        Options.GetLanguage() > 0 && !settings.translateAudio && settings.GetLine(lineID) is { } line ? line.text : message;

    private static void FromText(List<LipSyncShape> shapes, string text, string[][] phonemes, float speed)
    {
        int p = 0;
        while (p < text.Length)
        {
            for (int n = Math.Min(5, text.Length - p); n > 0 && p < text.Length; n--)
            {
                string sound = text.Substring(p, n).ToLowerInvariant();
                int frame = FrameOf(phonemes, sound);
                if (frame < 0)
                    continue;
                shapes.Add(new LipSyncShape(frame, p, speed, 15f));
                p += n;
                n = Math.Min(5, text.Length - p) + 1;
            }
            // The scan rests wherever it falls back, the end of the text included, so the mouth closes after the last sound.
            shapes.Add(new LipSyncShape(0, p, speed, 15f));
            p++;
        }
    }

    // The frame whose entry holds the sound; -1 for none.
    private static int FrameOf(string[][] phonemes, string sound)
    {
        for (int frame = 0; frame < phonemes.Length; frame++)
            if (Array.IndexOf(phonemes[frame], sound) >= 0)
                return frame;
        return -1;
    }

    private static int Match(string[][] phonemes, string sound) => Math.Max(FrameOf(phonemes, sound), 0);

    private static void FromFile(List<LipSyncShape> shapes, LipSyncMode mode, string text, string[][] phonemes, float speed)
    {
        string[] lines = text.Split(s_lineBreaks, StringSplitOptions.None);
        switch (mode)
        {
            case LipSyncMode.ReadPamelaFile:
            {
                float fps = 24f;
                bool inSpeech = false;
                foreach (string line in lines)
                {
                    if (!inSpeech)
                    {
                        // A rate of none or below keeps the default, or every shape would come never or before the line.
                        if (line.Contains("framespersecond:", StringComparison.Ordinal))
                            fps = InvariantText.ParseFloat(line[(line.IndexOf(':') + 1)..].Trim(), 24f) is > 0f and var rate ? rate : 24f;
                        else if (line.Contains("[Speech]", StringComparison.Ordinal))
                            inSpeech = true;
                        continue;
                    }
                    int colon = line.IndexOf(':');
                    if (colon < 0)
                        continue;
                    string sound = line[(colon + 1)..].ToLowerInvariant();
                    sound = sound.Length > 0 ? sound[..^1] : sound;
                    shapes.Add(new LipSyncShape(Match(phonemes, sound), InvariantText.ParseFloat(line[..colon], 0f), speed, fps));
                }
                break;
            }
            case LipSyncMode.ReadSapiFile:
                foreach (string line in lines)
                {
                    if (!line.StartsWith("phn ", StringComparison.Ordinal))
                        continue;
                    string[] fields = line.Split(' ');
                    if (fields.Length < 5)
                        continue;
                    shapes.Add(new LipSyncShape(Match(phonemes, fields[4].ToLowerInvariant().TrimEnd(' ')), InvariantText.ParseFloat(fields[1], 0f), speed, 60f));
                }
                break;
            case LipSyncMode.ReadPapagayoFile:
                foreach (string line in lines)
                {
                    if (line.Length == 0 || line.Contains("MohoSwitch", StringComparison.Ordinal))
                        continue;
                    string[] fields = line.Split(' ');
                    if (fields.Length != 2 || !InvariantText.TryParseFloat(fields[0], out float time))
                        continue;
                    string sound = fields[1].ToLowerInvariant();
                    if (sound.Contains("rest", StringComparison.Ordinal))
                        continue;
                    int frame = FrameOf(phonemes, sound);
                    if (frame >= 0 || !sound.Contains("etc", StringComparison.Ordinal))
                        shapes.Add(new LipSyncShape(Math.Max(frame, 0), time, speed, 24f));
                }
                break;
        }
    }
}
