using System.Numerics;
using Stage;

namespace Tale;

// Objects held in the hands, and sprite sorting.
public partial class Char
{
    /// <summary>Holds <paramref name="objectToHold"/> in a hand: the object becomes a child of the hand's bone; false without the bone.</summary>
    public bool HoldObject(SceneObject? objectToHold, Hand hand)
    {
        if (!objectToHold.Exists())
            return false;
        Transform? bone = hand == Hand.Left ? leftHandBone : rightHandBone;
        if (hand == Hand.Left)
            leftHandHeldObject = objectToHold;
        else
            rightHandHeldObject = objectToHold;
        if (!bone.Exists())
        {
            TaleDebug.Log("Character " + GetName() + " cannot hold object " + objectToHold.Name + " - no hand bone found.", this);
            return false;
        }
        objectToHold.Transform.SetParent(bone, keepWorld: false);
        objectToHold.Transform.LocalPosition = Vector3.Zero;
        return true;
    }

    /// <summary>Lets go of the held objects that are still children of the character, left hand first.</summary>
    public void ReleaseHeldObjects()
    {
        Release(ref leftHandHeldObject);
        Release(ref rightHandHeldObject);
    }

    private void Release(ref SceneObject? held)
    {
        if (held.Exists() && held.Transform.IsChildOf(Transform))
            held.Transform.SetParent(null);
        held = null;
    }

    /// <summary>Sets the sprite's order in its layer and locks it against the sorting map.</summary>
    public void SetSorting(int order)
    {
        if (_spriteRenderer.Exists())
            _spriteRenderer.SortingOrder = order;
        if (followSortingMap.Exists())
            followSortingMap.lockSorting = true;
    }

    /// <summary>Sets the sprite's sorting layer and locks it against the sorting map.</summary>
    public void SetSorting(string layer)
    {
        if (_spriteRenderer.Exists())
            _spriteRenderer.SortingLayerName = layer;
        if (followSortingMap.Exists())
            followSortingMap.lockSorting = true;
    }

    /// <summary>Unlocks the sorting from the sorting map.</summary>
    public void ReleaseSorting()
    {
        if (followSortingMap.Exists())
            followSortingMap.lockSorting = false;
    }

    /// <summary>The sprite direction suffix added to animation names.</summary>
    public string GetSpriteDirectionToAnimate() => "_" + spriteDirection;
}
