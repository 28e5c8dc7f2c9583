using System.Globalization;
using Stage;

namespace Tale;

/// <summary>Records the object's sequence director: whether it plays, its play head, and optionally its sequence and track bindings.</summary>
public class RememberTimeline : Remember
{
    /// <summary>The objects bound to the tracks are recorded, by constant identifier.</summary>
    public bool saveBindings;
    /// <summary>The sequence itself is recorded.</summary>
    public bool saveTimelineAsset;
    /// <summary>A stopped director shows the recorded moment when loaded.</summary>
    public bool evaluateWhenStopped;

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new TimelineData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<SequenceDirector>() is { } director)
        {
            data.isPlaying = director.IsPlaying;
            data.currentTime = director.Time;
            data.trackObjectData = TrackObjectData(director);
            if (saveTimelineAsset)
                data.timelineAssetID = AssetLoader.GetAssetInstanceID(director.Asset);
        }
        return Serializer.SaveScriptData(data);
    }

    private static string TrackObjectData(SequenceDirector director)
    {
        var ids = new string[director.TrackCount];
        for (int i = 0; i < ids.Length; i++)
        {
            SceneObject? bound = BoundObject.As<SceneObject>(director.GetBinding(i));
            int id = bound.Exists() && bound.GetComponent<ConstantID>() is { } constant ? constant.constantID : 0;
            ids[i] = id.ToString(CultureInfo.InvariantCulture);
        }
        return string.Join(",", ids);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<TimelineData>(stringData) is not { } data)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<SequenceDirector>() is not { } director)
            return;

        if (saveTimelineAsset && director.Asset.Exists())
        {
            SequenceAsset? asset = AssetLoader.RetrieveAsset(director.Asset, data.timelineAssetID);
            if (asset.Exists() && asset != director.Asset)
            {
                Log.Info("Get " + asset.Name + " from " + data.timelineAssetID);
                director.Asset = asset;
            }
        }
        if (saveBindings)
            Rebind(director, data.trackObjectData);

        // Stopping puts the play head back at the start, so a stopped director is stopped before it is placed.
        if (data.isPlaying)
        {
            director.Time = data.currentTime;
            director.Play();
            return;
        }
        director.Stop();
        director.Time = data.currentTime;
        if (evaluateWhenStopped)
            director.Evaluate();
    }

    private void Rebind(SequenceDirector director, string trackObjectData)
    {
        string[] ids = trackObjectData.Split(',');
        for (int i = 0; i < ids.Length && i < director.TrackCount; i++)
        {
            if (!int.TryParse(ids[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || id == 0)
                continue;
            if (ConstantID.GetComponent(id, SceneObject.Scene, sceneOnlyPrioritises: true) is { } found)
                director.SetBinding(i, found.SceneObject);
        }
    }
}
