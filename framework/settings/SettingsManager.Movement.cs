using Stage;

namespace Tale;

// Movement and camera rules derived from the authored fields.
public partial class SettingsManager
{
    /// <summary>Whether the player can walk backwards: tank controls or first person.</summary>
    public bool PlayerCanReverse() =>
        (movementMethod == MovementMethod.Direct && directMovementType == DirectMovementType.TankControls)
        || movementMethod == MovementMethod.FirstPerson;

    /// <summary>Whether first-person touch controls only turn the view.</summary>
    public bool IsFirstPersonDragRotation() => IsFirstPersonTouch(FirstPersonTouchScreen.TouchControlsTurningOnly);

    /// <summary>Whether one first-person touch both moves and turns.</summary>
    public bool IsFirstPersonDragMovement() => IsFirstPersonTouch(FirstPersonTouchScreen.OneTouchToMoveAndTurn);

    /// <summary>Whether one first-person touch turns and two move.</summary>
    public bool IsFirstPersonDragComplex() => IsFirstPersonTouch(FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove);

    private bool IsFirstPersonTouch(FirstPersonTouchScreen mode) =>
        movementMethod == MovementMethod.FirstPerson && inputMethod == InputMethod.TouchScreen && firstPersonTouchScreen == mode;

    /// <summary>
    /// Whether the game is seen in first person: by the movement method, or because the main camera follows the active
    /// player's first-person camera.
    /// </summary>
    public bool IsInFirstPerson()
    {
        if (movementMethod == MovementMethod.FirstPerson)
            return true;
        Transform? firstPersonCamera = VuvuVevaraz.player is { } active && active.Exists() ? active.firstPersonCameraTransform : null;
        if (!firstPersonCamera.Exists())
            return false;
        _Camera? attached = VuvuVevaraz.mainCamera?.attachedCamera;
        return attached.Exists() && attached.Transform == firstPersonCamera;
    }

    /// <summary>How close a character must come to its destination: the offset plus the part of the accuracy left over.</summary>
    public float GetDestinationThreshold(float offset) => offset + 1f - destinationAccuracy;

    /// <summary>The enforced aspect ratio, or -1 when none is enforced.</summary>
    public float AspectRatio
    {
        get
        {
            ConvertLegacyAspectRatio();
            return aspectRatioEnforcement == AspectRatioEnforcement.NoneEnforced ? -1f : wantedAspectRatio;
        }
    }

    /// <summary>How the aspect ratio is enforced.</summary>
    public AspectRatioEnforcement AspectRatioEnforcement
    {
        get
        {
            ConvertLegacyAspectRatio();
            return aspectRatioEnforcement;
        }
    }

    // An asset from before the enforcement choice has only the switch: on means a fixed ratio.
    private void ConvertLegacyAspectRatio()
    {
        if (!forceAspectRatio)
            return;
        aspectRatioEnforcement = AspectRatioEnforcement.Fixed;
        forceAspectRatio = false;
    }
}
