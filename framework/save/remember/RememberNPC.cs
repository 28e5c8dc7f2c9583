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
        numbers.Report(this);
        if (GetComponent<NPC>() is not { } npc)
            return;
        npc.SetRotation(Transform.Rotation);
        npc.LoadData(data);
    }

    // The hotspot this component switches: none when a RememberHotspot looks after it.
    private Hotspot? OwnHotspot() => GetComponent<RememberHotspot>() is null ? GetComponent<Hotspot>() : null;
}
