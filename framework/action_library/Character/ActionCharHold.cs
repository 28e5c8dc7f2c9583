using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Puts an object in a character's hand: parented to the hand bone, or reached for by inverse kinematics.</summary>
public class ActionCharHold : Action
{
    /// <summary>The character is a player.</summary>
    public bool isPlayer;
    /// <summary>The player's identifier; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter of the player's identifier; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The character that holds.</summary>
    public Char? _char;
    /// <summary>Its constant identifier.</summary>
    public int _charID;
    /// <summary>The character resolved at run time.</summary>
    public Char? runtimeChar;
    /// <summary>The object to hold (a template makes a new copy).</summary>
    public SceneObject? objectToHold;
    /// <summary>Its constant identifier.</summary>
    public int objectToHoldID;
    /// <summary>The SceneObject parameter of the object; -1 for none.</summary>
    public int objectToHoldParameterID = -1;
    /// <summary>The object held this run: the resolved one, or the copy made of a template.</summary>
    public SceneObject? loadedObject;
    /// <summary>How the object is held.</summary>
    public CharHoldMethod charHoldMethod = CharHoldMethod.ParentObjectToHand;
    /// <summary>What an inverse-kinematics hold does.</summary>
    public IKHoldMethod ikHoldMethod = IKHoldMethod.SetTarget;
    /// <summary>The hand.</summary>
    public Hand hand = Hand.Left;
    /// <summary>The held object's rotation in the hand.</summary>
    public Vector3 localEulerAngles;
    /// <summary>The Vector3 parameter of the rotation; -1 for none.</summary>
    public int localEulerAnglesParameterID = -1;
    /// <summary>The blend of an inverse-kinematics reach.</summary>
    public AnimationCurve ikTransitionCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Hold object";

    /// <inheritdoc />
    public override string Description => "Puts an object in a character's hand.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The resolved object is kept in this run's field only: writing it back into the authored one would change the list.
        loadedObject = AssignFile(parameters, objectToHoldParameterID, objectToHoldID, objectToHold);
        if (loadedObject.Exists() && !loadedObject.ActiveInHierarchy)
            loadedObject = EngineObject.Instantiate(loadedObject);
        runtimeChar = isPlayer ? AssignPlayer(playerID, parameters, playerParameterID) : AssignFile(_charID, _char);
        localEulerAngles = AssignVector3(parameters, localEulerAnglesParameterID, localEulerAngles);
    }

    /// <inheritdoc />
    public override float Run()
    {
        Hold(false);
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => Hold(true);

    private void Hold(bool isSkipping)
    {
        if (!runtimeChar.Exists())
        {
            LogWarning("No character assigned!");
            return;
        }
        if (runtimeChar.GetAnimEngine() is not { } engine || !engine.ActionCharHoldPossible())
            return;
        if (charHoldMethod == CharHoldMethod.MoveHandWithIK)
        {
            if (!engine.IKEnabled)
                return;
            IKLimbController limb = hand == Hand.Left ? runtimeChar.leftHandIKController : runtimeChar.rightHandIKController;
            switch (ikHoldMethod)
            {
                case IKHoldMethod.SetTarget:
                    if (loadedObject.Exists())
                        limb.AddTarget(loadedObject.Transform, ikTransitionCurve, isSkipping);
                    break;
                case IKHoldMethod.Release when !isSkipping:
                    limb.Clear(false);
                    break;
                default:
                    limb.Clear(true);
                    break;
            }
            return;
        }
        if (runtimeChar.HoldObject(loadedObject, hand) && loadedObject.Exists())
            loadedObject.Transform.LocalEulerAngles = localEulerAngles;
    }

    /// <summary>A new action that puts <paramref name="objectToHold"/> in <paramref name="characterToUpdate"/>'s <paramref name="handToUse"/>.</summary>
    public static ActionCharHold CreateNew(Char? characterToUpdate, SceneObject? objectToHold, Hand handToUse, Vector3? localEulerAngles = null)
    {
        ActionCharHold action = CreateNew<ActionCharHold>();
        action._char = characterToUpdate;
        action.objectToHold = objectToHold;
        action.hand = handToUse;
        action.localEulerAngles = localEulerAngles ?? Vector3.Zero;
        return action;
    }
}
