using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Records an object's place, and optionally its parent and its presence in the scene, as a <see cref="TransformData"/>.
/// Stored whether active or not.
/// </summary>
public class RememberTransform : ConstantID
{
    /// <summary>The parent is recorded.</summary>
    public bool saveParent;
    /// <summary>The object's presence is recorded: it is removed when its record is gone, and re-made when it is missing.</summary>
    public bool saveScenePresence;
    /// <summary>Constant ID of the template the object is made from; 0 for none.</summary>
    public int linkedTemplateID;
    /// <summary>Whether the place is recorded in world or local space.</summary>
    public GlobalLocal transformSpace = GlobalLocal.Global;
    /// <summary>The record must not be applied.</summary>
    public bool savePrevented;

    /// <summary>The object's transform record.</summary>
    public TransformData SaveTransformData()
    {
        var data = new TransformData { objectID = constantID, savePrevented = savePrevented };
        Transform transform = Transform;
        bool local = transformSpace == GlobalLocal.Local;
        Vector3 position = local ? transform.LocalPosition : transform.Position;
        Vector3 euler = local ? transform.LocalEulerAngles : (GetComponent<Char>() is { } character ? character.Transform.EulerAngles : transform.EulerAngles);
        Vector3 scale = transform.LocalScale;
        (data.LocX, data.LocY, data.LocZ) = (position.X, position.Y, position.Z);
        (data.RotX, data.RotY, data.RotZ) = (euler.X, euler.Y, euler.Z);
        (data.ScaleX, data.ScaleY, data.ScaleZ) = (scale.X, scale.Y, scale.Z);
        data.bringBack = saveScenePresence;
        data.linkedTemplateID = saveScenePresence ? linkedTemplateID : 0;
        data.parentPlayerID = -1;
        if (!saveParent || transform.Parent is not { } parent)
            return data;
        data.parentID = parent.SceneObject.GetComponent<ConstantID>() is { constantID: not 0 } identifier ? identifier.constantID : 0;
        if (data.parentID == 0)
            TaleDebug.LogWarning("Could not save " + Name + "'s parent since it has no Constant ID", this);
        return data;
    }

    /// <summary>Applies a transform record: the parent first, then the place in the recorded space.</summary>
    public void LoadTransformData(TransformData? data)
    {
        if (data is null)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented)
            return;
        if (data.parentID != 0)
        {
            if (ConstantID.GetComponent(data.parentID) is { } parent && parent.SceneObject != SceneObject && !parent.Transform.IsChildOf(Transform))
                Transform.SetParent(parent.Transform);
        }
        else if (saveParent)
        {
            Transform.SetParent(null);
        }
        var position = new Vector3(data.LocX, data.LocY, data.LocZ);
        var euler = new Vector3(data.RotX, data.RotY, data.RotZ);
        if (transformSpace == GlobalLocal.Local)
        {
            Transform.LocalPosition = position;
            Transform.LocalEulerAngles = euler;
        }
        else
        {
            Transform.Position = position;
            Transform.EulerAngles = euler;
        }
        Transform.LocalScale = new Vector3(data.ScaleX, data.ScaleY, data.ScaleZ);
    }

    /// <summary>
    /// Gives an object made at run time from its template a constant ID of its own on every identifier: one that no live
    /// object and no stored scene record uses, so it never takes over another object's saved state.
    /// </summary>
    public void OnSpawn()
    {
        if (linkedTemplateID == 0)
            return;
        int id = FreeRuntimeID();
        foreach (ConstantID identifier in SceneObject.GetComponents<ConstantID>())
            identifier.constantID = id;
        TaleDebug.Log("Spawned new instance of " + Name + ", given new ID: " + InvariantText.ToText(id), this);
    }

    // Run-time IDs count down from -1; authored IDs are positive.
    private static int FreeRuntimeID()
    {
        var used = new HashSet<int>();
        foreach (ConstantID identifier in EngineObject.FindAll<ConstantID>(true))
            used.Add(identifier.constantID);
        if (VuvuVevaraz.levelStorage is { } storage)
            foreach (SingleLevelData level in storage.allLevelData)
            {
                if (level?.allTransformData is { } transforms)
                    foreach (TransformData t in transforms)
                        if (t is not null)
                            used.Add(t.objectID);
                if (level?.allScriptData is { } scripts)
                    foreach (ScriptData s in scripts)
                        used.Add(s.objectID);
            }
        int id = -1;
        while (used.Contains(id))
            id--;
        return id;
    }
}
