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
        sound.LoadData(data);
    }
}
