using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Records an object's place, and optionally its parent (a character's hand for an object held in one) and its
/// presence in the scene, as a <see cref="TransformData"/>. A character's facing is its own rotation. Stored whether
/// active or not.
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
        Vector3 euler = local ? transform.LocalEulerAngles : MathX.ToEuler(GetComponent<Char>() is { } character ? character.TransformRotation : transform.Rotation);
        Vector3 scale = transform.LocalScale;
        (data.LocX, data.LocY, data.LocZ) = (position.X, position.Y, position.Z);
        (data.RotX, data.RotY, data.RotZ) = (euler.X, euler.Y, euler.Z);
        (data.ScaleX, data.ScaleY, data.ScaleZ) = (scale.X, scale.Y, scale.Z);
        data.bringBack = saveScenePresence;
        data.linkedTemplateID = saveScenePresence ? linkedTemplateID : 0;
        data.parentPlayerID = -1;
        if (saveParent && transform.Parent is { } parent)
            SaveParent(data, parent);
        return data;
    }

    // A hand bone of a player, or of a character with an identifier, is recorded as that character's hand; any other
    // parent by its own identifier.
    private void SaveParent(TransformData data, Transform parent)
    {
        if (HoldingCharacter(parent) is { } holder)
        {
            data.heldHand = parent == holder.leftHandBone ? Hand.Left : Hand.Right;
            if (holder is Player player)
            {
                data.parentIsPlayer = true;
                if (VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow } && !player.IsActivePlayer())
                    data.parentPlayerID = player.ID;
            }
            else
            {
                data.parentIsNPC = true;
                data.parentID = holder.GetComponent<ConstantID>()!.constantID;
            }
            return;
        }
        data.parentID = parent.SceneObject.GetComponent<ConstantID>() is { constantID: not 0 } identifier ? identifier.constantID : 0;
        if (data.parentID == 0)
            TaleDebug.LogWarning("Could not save " + Name + "'s parent since it has no Constant ID", this);
    }

    // The first character above the parent, when the parent is one of its hand bones and it can be found again: a
    // player, or a character with an identifier.
    private static Char? HoldingCharacter(Transform parent)
    {
        for (Transform? above = parent.Parent; above is not null; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<Char>() is not { } character)
                continue;
            bool findable = character is Player || character.GetComponent<ConstantID>() is { constantID: not 0 };
            bool inHand = parent == character.leftHandBone || parent == character.rightHandBone;
            return findable && inHand ? character : null;
        }
        return null;
    }

    /// <summary>Applies a transform record: the parent first, then the place in the recorded space.</summary>
    public void LoadTransformData(TransformData? data)
    {
        if (data is null)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented)
            return;
        if (data.parentIsPlayer)
        {
            Player? player = data.parentPlayerID < 0
                ? VuvuVevaraz.player
                : VuvuVevaraz.settingsManager?.GetPlayerTemplate(data.parentPlayerID)?.GetSceneInstance();
            if (player.Exists())
                AttachTo(HandBone(player, data.heldHand));
        }
        else if (data.parentID != 0)
        {
            if (ConstantID.GetComponent(data.parentID) is { } parent)
            {
                if (!data.parentIsNPC)
                    AttachTo(parent.Transform);
                else if (parent.GetComponent<NPC>() is { } npc and not Player)
                    AttachTo(HandBone(npc, data.heldHand));
            }
        }
        else if (saveParent)
        {
            Transform.SetParent(null);
        }
        var position = new Vector3(data.LocX, data.LocY, data.LocZ);
        var euler = new Vector3(data.RotX, data.RotY, data.RotZ);
        var scale = new Vector3(data.ScaleX, data.ScaleY, data.ScaleZ);
        var numbers = new SavedNumbers();
        bool placed = numbers.Check("position", position, SavedNumbers.MaxCoordinate);
        bool turned = numbers.Check("rotation", euler, SavedNumbers.MaxCoordinate);
        if (transformSpace == GlobalLocal.Local)
        {
            if (placed)
                Transform.LocalPosition = position;
            if (turned)
                Transform.LocalEulerAngles = euler;
        }
        else
        {
            if (placed)
                numbers.SetPosition(Transform, position);
            // A character's record holds its own facing, which it turns to at once rather than back to its old one.
            if (turned && GetComponent<Char>() is { } character)
                character.SetRotation(MathX.Euler(euler));
            else if (turned)
                Transform.EulerAngles = euler;
        }
        if (numbers.CheckScale(Transform, scale))
            Transform.LocalScale = scale;
        numbers.Report(this);
    }

    private static Transform? HandBone(Char character, Hand hand) => hand == Hand.Left ? character.leftHandBone : character.rightHandBone;

    // An object is never made a child of itself or of its own children.
    private void AttachTo(Transform? parent)
    {
        if (!parent.Exists() || parent.SceneObject == SceneObject || parent.IsChildOf(Transform))
            return;
        // Under a parent scaled to nothing on an axis no local place keeps the world one: the local one is kept instead.
        (Vector3 position, Quaternion rotation, Vector3 scale) = (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
        Transform.SetParent(parent);
        if (!Finite(Transform.LocalPosition) || !Finite(Transform.LocalScale) || !Finite(Transform.LocalRotation))
            (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (position, rotation, scale);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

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
