using Stage;

namespace Tale;

/// <summary>Records the object's video player: whether it plays, where it is, and optionally its clip.</summary>
public class RememberVideoPlayer : Remember
{
    /// <summary>The clip itself is recorded.</summary>
    public bool saveClipAsset;

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new VideoPlayerData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<VideoPlayer>() is { } player)
        {
            data.isPlaying = player.IsPlaying;
            data.currentFrame = player.Frame;
            data.currentTime = player.Time;
            if (saveClipAsset && player.Clip.Exists())
                data.clipAssetID = AssetLoader.GetAssetInstanceID(player.Clip);
        }
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<VideoPlayerData>(stringData) is not { } data)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<VideoPlayer>() is not { } player)
            return;

        if (saveClipAsset && player.Clip.Exists())
            player.Clip = AssetLoader.RetrieveAsset(player.Clip, data.clipAssetID);
        // A time set before the clip is prepared is kept for it.
        player.Time = data.currentTime;
        if (data.isPlaying)
            player.Play();
        else if (data.currentTime > 0d)
        {
            player.Prepare();
            player.Time = data.currentTime;
            player.Pause();
        }
        else
            player.Stop();
    }
}
