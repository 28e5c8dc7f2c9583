using Stage;

namespace Tale;

/// <summary>Records the object's sound: whether and where it plays, its clip, and its volumes and fades.</summary>
public class RememberSound : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new SoundData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<Sound>() is { } sound)
            sound.GetSaveData(data);
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<SoundData>(stringData) is not { } data)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<Sound>() is not { } sound || sound is Music)
            return;
        // A sound kept across scenes carries on as it is, unless a saved game is being put back.
        if (sound.surviveSceneChange && VuvuVevaraz.saveSystem is not { IsRestoringGame: true })
            return;
        if (data.isPlaying && sound.AudioSource is { } source)
            source.Clip = AssetLoader.RetrieveAsset(source.Clip, data.clipID);
        KeepUsableNumbers(data, sound);
        sound.LoadData(data);
    }

    // A volume or time that is not finite or out of range is replaced by the sound's own, with one warning.
    private void KeepUsableNumbers(SoundData data, Sound sound)
    {
        var own = new SoundData();
        sound.GetSaveData(own);
        var numbers = new SavedNumbers();
        const float Volume = SavedNumbers.MaxScale, Time = SavedNumbers.MaxCoordinate;
        data.relativeVolume = numbers.Usable("relative volume", data.relativeVolume, own.relativeVolume, 0f, Volume);
        data.maxVolume = numbers.Usable("volume", data.maxVolume, own.maxVolume, 0f, Volume);
        data.smoothVolume = numbers.Usable("smoothed volume", data.smoothVolume, own.smoothVolume, 0f, Volume);
        data.otherVolume = numbers.Usable("other volume", data.otherVolume, own.otherVolume, 0f, Volume);
        data.targetRelativeVolume = numbers.Usable("target volume", data.targetRelativeVolume, own.targetRelativeVolume, 0f, Volume);
        data.originalRelativeVolume = numbers.Usable("starting volume", data.originalRelativeVolume, own.originalRelativeVolume, 0f, Volume);
        data.fadeTime = numbers.Usable("fade time", data.fadeTime, own.fadeTime, -Time, Time);
        data.originalFadeTime = numbers.Usable("fade length", data.originalFadeTime, own.originalFadeTime, -Time, Time);
        data.relativeChangeTime = numbers.Usable("volume change time", data.relativeChangeTime, own.relativeChangeTime, -Time, Time);
        data.originalRelativeChangeTime = numbers.Usable("volume change length", data.originalRelativeChangeTime, own.originalRelativeChangeTime, -Time, Time);
        numbers.Report(this);
    }
}
