using System.Numerics;
using Stage;

namespace Tale;

// Jumping.
public partial class Player
{
    /// <summary>
    /// Jumps: a controller from the ground (or just above it), a non-kinematic rigid body from the ground. Answers
    /// whether a jump started; <see cref="EventManager.OnPlayerJump"/> is raised only then.
    /// </summary>
    public bool Jump()
    {
        if (isJumping)
            return false;
        float jumpSpeed = VuvuVevaraz.settingsManager?.jumpSpeed ?? 4f;
        bool grounded = IsGrounded();

        if (_characterController is { } controller)
        {
            if (!grounded)
            {
                float step = controller.StepOffset;
                if (!Physics.Raycast(Transform.Position + Vector3.UnitY * step, -Vector3.UnitY, 2f * step, groundCheckLayerMask))
                    return false;
            }
            isJumping = true;
            simulatedVerticalSpeed = jumpSpeed * 0.1f;
            controller.Move(Vector3.UnitY * simulatedVerticalSpeed * Time.Delta);
        }
        else if (_rigidbody is { IsKinematic: false } body && grounded)
        {
            if (useRigidbodyForMovement)
                prepareToJump = true;
            else
                body.Velocity = Vector3.UnitY * jumpSpeed;
            isJumping = true;
            if (ignoreGravity)
                TaleDebug.LogWarning(Name + " is jumping - but 'Ignore gravity?' is enabled in the Player Inspector. Is this correct?", this);
        }
        else
        {
            if (!_collider.Exists())
                TaleDebug.Log(Name + " has no Collider component", this);
            else if (grounded && motionControl == MotionControl.Automatic)
                TaleDebug.Log(_rigidbody.Exists()
                    ? "Player cannot jump without a non-kinematic Rigidbody component."
                    : "Player cannot jump without a Rigidbody component.", this);
            // A refused jump raises no jump event: listeners would otherwise react to a jump that never happened.
            return false;
        }

        VuvuVevaraz.eventManager?.Call_OnPlayerJump(this);
        return true;
    }
}
