/*
 * Saves a moveable's switch state, pose and track place in one MoveableData record, and lets a
 * Moveable component on the same object add to that record. OnCreate applies startState only while
 * loadedData is false, so a record loaded earlier is not overwritten. LoadData works in a fixed
 * order: switch and layer, pose, release of a held object, track place, then the Moveable's own
 * part. One SavedNumbers checks the numbers along the way and reports at the end.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Records a moveable or draggable object: on or off, its pose with the end values of running moves, and its place on a track.</summary>
public class RememberMoveable : Remember
{
    /// <summary>The state applied when the object is created, before any record was loaded.</summary>
    public Tale_OnOff startState = Tale_OnOff.On;
    /// <summary>A record was loaded; the start state is no longer applied.</summary>
    public bool loadedData;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (loadedData || !GameIsPlaying())
            return;
        bool on = startState == Tale_OnOff.On;
        if (GetComponent<DragBase>() is { } dragBase)
        {
            if (on)
                dragBase.TurnOn();
            else
                dragBase.TurnOff();
        }
        PlaceOnLayer(on);
    }

    private void PlaceOnLayer(bool on)
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return;
        // A negative index means no usable layer was found, so the object stays on the layer it
        // has.
        int layer = NavigationLayers.IndexOf(on ? settings.hotspotLayer : settings.deactivatedLayer);
        if (layer >= 0)
            SceneObject.Layer = layer;
    }

    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new MoveableData { objectID = constantID, savePrevented = savePrevented };
        DragBase? dragBase = GetComponent<DragBase>();
        // Without a DragBase the layer is the only sign of the state: on means the object sits on
        // the hotspot layer, which PlaceOnLayer sets. With no settings manager it is saved as off.
        data.isOn = dragBase is not null
            ? dragBase.IsOn()
            : VuvuVevaraz.settingsManager is { } settings && SceneObject.Layer == NavigationLayers.IndexOf(settings.hotspotLayer);
        if (dragBase is Moveable_Drag { dragMode: DragMode.LockToTrack } drag && drag.track.Exists())
        {
            // An ID of 0 stands for a track without an identifier; LoadData then looks for no
            // track and uses the one the object already has.
            data.trackID = drag.track.GetComponent<ConstantID>()?.constantID ?? 0;
            data.trackValue = drag.trackValue;
            data.revolutions = drag.revolutions;
        }
        Vector3 position = Transform.Position, euler = Transform.EulerAngles, scale = Transform.LocalScale;
        (data.LocX, data.LocY, data.LocZ) = (position.X, position.Y, position.Z);
        (data.RotX, data.RotY, data.RotZ) = (euler.X, euler.Y, euler.Z);
        (data.ScaleX, data.ScaleY, data.ScaleZ) = (scale.X, scale.Y, scale.Z);
        if (GetComponent<Moveable>() is { } moveable)
            data = moveable.SaveData(data);
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<MoveableData>(stringData) is not { } data)
        {
            // A text that gives no record clears the flag, so a later OnCreate applies startState.
            // A prevented record returns further down and leaves the flag as it was.
            loadedData = false;
            return;
        }
        savePrevented = data.savePrevented;
        if (savePrevented)
            return;
        loadedData = true;
        DragBase? dragBase = GetComponent<DragBase>();
        if (dragBase is not null)
        {
            if (data.isOn)
                dragBase.TurnOn();
            else
                dragBase.TurnOff();
        }
        PlaceOnLayer(data.isOn);
        var numbers = new SavedNumbers();
        numbers.ApplyPose(Transform, data.LocX, data.LocY, data.LocZ, data.RotX, data.RotY, data.RotZ, data.ScaleX, data.ScaleY, data.ScaleZ);
        if (dragBase is { IsHeld: true })
            dragBase.LetGo(true);
        // An unusable track value skips the whole block, so revolutions and any change of track
        // are skipped with it.
        if (dragBase is Moveable_Drag { dragMode: DragMode.LockToTrack } drag && numbers.Check("track position", data.trackValue, SavedNumbers.MaxCoordinate))
        {
            if (data.trackID != 0 && ConstantID.GetComponent<DragTrack>(data.trackID) is { } savedTrack)
                drag.SnapToTrack(savedTrack, data.trackValue);
            if (drag.track.Exists())
            {
                drag.trackValue = data.trackValue;
                drag.revolutions = data.revolutions;
                drag.StopAutoMove(false);
                drag.track.SetPositionAlong(data.trackValue, drag);
            }
        }
        if (GetComponent<Moveable>() is { } moveable)
        {
            // Unless doEulerRotation is set, the four Rot values count as a quaternion. If they
            // fail the check, the flag is set before the Moveable reads the record.
            if (!data.doEulerRotation && !numbers.Check("rotation", new Quaternion(data.RotX, data.RotY, data.RotZ, data.RotW)))
                data.doEulerRotation = true;
            moveable.LoadData(data);
        }
        numbers.Report(this);
    }
}
