using Stage;

namespace Tale;

/// <summary>Records which clips the object's footstep sounds play.</summary>
public class RememberFootstepSounds : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new FootstepSoundData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<FootstepSounds>() is { } footsteps)
        {
            data.walkSounds = References(footsteps.footstepSounds);
            data.runSounds = References(footsteps.runSounds);
        }
        return Serializer.SaveScriptData(data);
    }

    private static string References(AudioClip?[] clips) => ConstantID.ArrayToString(Array.ConvertAll(clips, AssetLoader.GetAssetInstanceID));

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<FootstepSoundData>(stringData) is not { } data)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<FootstepSounds>() is not { } footsteps)
            return;
        // One listing of the clips serves every reference of the record, however many it names.
        var clips = new AssetIndex<AudioClip>("Audio");
        if (Clips(clips, data.walkSounds) is { Length: > 0 } walk)
            footsteps.footstepSounds = walk;
        if (Clips(clips, data.runSounds) is { Length: > 0 } run)
            footsteps.runSounds = run;
    }

    // The clips found of the recorded references; those no longer found are left out.
    private static AudioClip?[] Clips(AssetIndex<AudioClip> clips, string? text)
    {
        var found = new List<AudioClip?>();
        foreach (string reference in ConstantID.StringToStringArray(text) ?? [])
            if (clips.Find(reference) is { } clip)
                found.Add(clip);
        return found.ToArray();
    }
}
