using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Records a non-player character: its hotspot on or off (left to a <see cref="RememberHotspot"/> on the object when
/// there is one), where it stands, its facing and scale, and the character's own state.
/// </summary>
public class RememberNPC : RememberOnOff
{
    /// <inheritdoc />
    protected override void ApplyStartState()
    {
        if (OwnHotspot() is { } hotspot)
            RememberHotspot.Switch(hotspot, startState == Tale_OnOff.On);
    }

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new NPCData { isOn = GetComponent<Hotspot>() is not { } hotspot || hotspot.IsOn() };
        Vector3 position = Transform.Position;
        Vector3 euler = Transform.EulerAngles;
        Vector3 scale = Transform.LocalScale;
        (data.LocX, data.LocY, data.LocZ) = (position.X, position.Y, position.Z);
        (data.RotX, data.RotY, data.RotZ) = (euler.X, euler.Y, euler.Z);
        (data.ScaleX, data.ScaleY, data.ScaleZ) = (scale.X, scale.Y, scale.Z);
        if (GetComponent<NPC>() is { } npc)
            data = npc.SaveData(data);
        return Save(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (LoadOnOff<NPCData>(stringData) is not { } data)
            return;
        if (OwnHotspot() is { } hotspot)
            RememberHotspot.Switch(hotspot, data.isOn);
        var numbers = new SavedNumbers();
        numbers.ApplyPose(Transform, data.LocX, data.LocY, data.LocZ, data.RotX, data.RotY, data.RotZ, data.ScaleX, data.ScaleY, data.ScaleZ);
        if (GetComponent<NPC>() is not { } npc)
        {
            numbers.Report(this);
            return;
        }
        KeepUsableNumbers(data, npc.SaveData(new NPCData()), numbers);
        numbers.Report(this);
        npc.SetRotation(Transform.Rotation);
        npc.LoadData(data);
    }

    // A speed, scale, follow distance or head target that is not finite or out of range is replaced by the character's own.
    private static void KeepUsableNumbers(NPCData data, NPCData own, SavedNumbers numbers)
    {
        const float Bound = SavedNumbers.MaxCoordinate;
        if (!numbers.Check("walking speed", data.walkSpeed, Bound))
            data.walkSpeed = own.walkSpeed;
        if (!numbers.Check("running speed", data.runSpeed, Bound))
            data.runSpeed = own.runSpeed;
        if (!numbers.Check("sprite scale", data.spriteScale, SavedNumbers.MaxScale))
            data.spriteScale = own.spriteScale;
        if (!numbers.Check("following", new Vector3(data.followFrequency, data.followDistance, data.followDistanceMax), Bound))
            (data.followFrequency, data.followDistance, data.followDistanceMax) = (own.followFrequency, own.followDistance, own.followDistanceMax);
        if (!numbers.Check("head target", new Vector3(data.headTargetX, data.headTargetY, data.headTargetZ), Bound))
            (data.headTargetX, data.headTargetY, data.headTargetZ) = (own.headTargetX, own.headTargetY, own.headTargetZ);
        data.pathData = UsablePathNodes(data.pathData, numbers);
    }

    // The saved path's nodes ("x:y:z" joined by "|") without those whose place, read as the path reads it, is not
    // finite or out of range.
    private static string UsablePathNodes(string? pathData, SavedNumbers numbers)
    {
        if (string.IsNullOrEmpty(pathData))
            return "";
        string[] nodes = pathData.Split('|');
        var kept = new List<string>(nodes.Length);
        int dropped = 0;
        foreach (string node in nodes)
        {
            // Read as the path will read it, so a node of one unusable number ("-Infinity") is caught too.
            if (numbers.Check("path node", Serializer.ReadPathNode(node), SavedNumbers.MaxCoordinate, quiet: true))
                kept.Add(node);
            else
                dropped++;
        }
        if (dropped == 0)
            return pathData;
        numbers.Refuse("path nodes", "(" + InvariantText.ToText(dropped) + " of " + InvariantText.ToText(nodes.Length) + ")");
        return string.Join("|", kept);
    }

    // The hotspot this component switches: none when a RememberHotspot looks after it.
    private Hotspot? OwnHotspot() => GetComponent<RememberHotspot>() is null ? GetComponent<Hotspot>() : null;
}
