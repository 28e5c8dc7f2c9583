/*
 * Moves the character once per frame and once per physics step, with newVel as the link between
 * the two. MoveUpdate builds newVel from speed, direction and scale factors, then applies it at
 * once through the transform or the character controller, or leaves it for MoveRigidbody, which
 * the physics step calls. IsRigidbodyDriven is asked on both sides, so they agree on who moves the
 * character. WallReduction and UpdatePhysicsState run before the move in BaseUpdate, so the wall
 * factor and gravity are current when it happens. Teleport sets a position outside this flow, and
 * IsGrounded decides when simulated gravity pulls on a controller.
 */
using System.Numerics;
using Stage;

namespace Tale;

// The move of each frame through the transform, character controller or rigid body; gravity, walls and the ground.
public partial class Char
{
    private bool IsThreeDScene => !SceneSettings.IsEngine2D() && !SceneSettings.IsTopDown();

    // Step 9 of the frame (the late frame in anti-glide mode).
    private void MoveUpdate()
    {
        // Turn and DoTurn run on every way out of this method, so a character that may not move
        // can still turn.
        if (animEngine is null || motionControl != MotionControl.Automatic)
        {
            Turn(false);
            DoTurn(false);
            return;
        }

        // The zero is for MoveRigidbody: a standing character leaves this method early, and an old
        // velocity would keep pushing its body.
        if (MathX.Approximately(moveSpeed, 0f))
            newVel = Vector3.Zero;

        bool rootMotion3D = GetRootMotionType() == RootMotionType.ThreeD;
        if (rootMotion3D || moveSpeed <= 0f)
        {
            if (_characterController is { } controller && !rootMotion3D && !ignoreGravity && !IsGrounded())
            {
                // The simulated speed grows negative while falling, and the minus sign below turns
                // it back into a push along gravity. With a mass of 1 and a frame of 0.02, the
                // first step gives -0.02 and moves the controller by 0.0004 times gravity.
                simulatedVerticalSpeed -= simulatedMass * Time.Delta;
                controller.Move(-(simulatedVerticalSpeed * Time.Delta) * Physics.Gravity);
            }
            Turn(false);
            DoTurn(false);
            return;
        }

        newVel = moveSpeed * moveDirection * walkSpeedScale * sortingMapScale;
        if (isReversing)
            newVel *= reverseSpeedFactor;
        // Depth is treated by scene kind: 3D scenes use the facing and wall factors, the 2D engine
        // shortens movement along y, and a top-down scene in 3D shortens it along z.
        if (IsThreeDScene)
        {
            newVel *= GetNonFacingReductionFactor();
            if (doWallReduction && !wallReductionOnlyParameter)
                newVel *= wallReductionFactor;
        }
        else if (SceneSettings.IsEngine2D())
        {
            newVel.Z = 0f;
            // Normalising a zero vector gives NaN, so a velocity that had only a z part skips the
            // reduction.
            if (newVel.LengthSquared() > 0f)
                newVel = VerticalReduction(newVel, Vector3.UnitY);
        }
        else
            newVel = VerticalReduction(newVel, Vector3.UnitZ);

        if (VuvuVevaraz.playerInput is { } input)
            newVel *= input.GetDragMovementSlowDown();

        if (GetRootMotionType() == RootMotionType.TwoD)
        {
            // Only movement across the facing axis is kept: facing L, a velocity of (2, 0.5, 0)
            // becomes (0, 0.5, 0). Any direction other than these four keeps nothing.
            if (spriteDirection is "L" or "R")
                newVel.X = 0f;
            else if (spriteDirection is "U" or "D")
                newVel.Y = 0f;
            else
                newVel = Vector3.Zero;
        }
        else if (antiGlideMode && _spriteRenderer is { Sprite: { } sprite })
        {
            // Frames are told apart by sprite name, so the character stays put until a sprite with
            // another name shows. Without a renderer or sprite this check is passed over and it
            // moves on each call.
            if (sprite.Name == currentSpriteName)
            {
                Turn(false);
                DoTurn(false);
                return;
            }
            currentSpriteName = sprite.Name;
        }

        // An anti-glide move happens once per sprite change, not per frame, so it takes a fixed
        // step and its length does not depend on the frame rate. A speed of 5 with a fixed step of
        // 0.02 gives 0.1 per change.
        float step = antiGlideMode ? Time.FixedDelta : Time.Delta;
        if (activeCharacterAnimation2DShot is null && step > 0f)
        {
            // A body-driven character without a controller takes neither branch; its newVel waits
            // for the physics step.
            if (!IsRigidbodyDriven() && _characterController is null)
            {
                if (retroPathfinding && IsMovingAlongPath())
                    MoveRetro(step);
                else
                    Transform.Position += step * newVel;
            }
            else if (_characterController is { } controller)
            {
                if (!ignoreGravity)
                {
                    if (!IsGrounded())
                    {
                        simulatedVerticalSpeed -= simulatedMass * Time.Delta;
                        newVel -= simulatedVerticalSpeed * Physics.Gravity;
                    }
                    else
                    {
                        // On the ground the fall speed starts again from zero, and a slight
                        // downward push replaces any vertical part of the walk.
                        simulatedVerticalSpeed = 0f;
                        newVel.Y = -0.001f;
                    }
                }
                controller.Move(newVel * step);
            }
            // The sprite only moves when its frame changes, so the camera follows at once rather than lagging a frame.
            if (antiGlideMode)
                VuvuVevaraz.mainCamera?.attachedCamera?.MoveCameraInstant();
        }

        Turn(false);
        DoTurn(false);
    }

    // Scales a velocity down by how much it points along the axis, by the scene's vertical reduction factor.
    private static Vector3 VerticalReduction(Vector3 velocity, Vector3 axis)
    {
        float reduction = VuvuVevaraz.sceneSettings?.GetVerticalReductionFactor() ?? VuvuVevaraz.settingsManager?.verticalReductionFactor ?? 1f;
        float f = MathF.Abs(Vector3.Dot(Vector3.Normalize(velocity), axis));
        // With a reduction of 0.5, sideways movement keeps its full speed, movement straight along
        // the axis keeps half, and a 45 degree diagonal (f about 0.71) keeps about 0.65.
        return velocity * ((1f - f) + f * reduction);
    }

    // A retro walk moves straight at the target node by the full pace.
    private void MoveRetro(float step)
    {
        // The cast turns a negative node index into a huge number, so one comparison rejects both
        // ends of the range.
        if (activePath is not { } path || (uint)targetNode >= (uint)path.nodes.Count)
            return;
        Vector3 position = Transform.Position, target = path.nodes[targetNode];
        Vector2 d = new(target.X - position.X, target.Y - position.Y);
        float f = d.LengthSquared() > 0f ? MathF.Abs(Vector2.Dot(Vector2.Normalize(d), Vector2.UnitY)) : 0f;
        float reduction = VuvuVevaraz.sceneSettings?.GetVerticalReductionFactor() ?? 1f;
        // The pace comes straight from the run or walk scale, not from newVel, so speed changes
        // built up there have no effect here. MoveTowards stops at the node, so a long step cannot
        // overshoot it.
        float distance = step * (isRunning ? runSpeedScale : walkSpeedScale) * sortingMapScale * ((1f - f) + f * reduction);
        Transform.Position = MathX.MoveTowards(position, target, distance);
    }

    /// <summary>Whether a rigid body (3D or 2D) moves the character in the physics step.</summary>
    public bool IsRigidbodyDriven()
    {
        if (retroPathfinding && IsMovingAlongPath())
            return false;
        // A 3D body takes precedence: when there is one, the 2D settings are not looked at.
        if (_rigidbody.Exists())
            return useRigidbodyForMovement && !followSortingMap.Exists();
        return _rigidbody2D.Exists() && !antiGlideMode && useRigidbody2DForMovement;
    }

    // The physics step's move of the rigid body.
    private void MoveRigidbody()
    {
        if (motionControl is MotionControl.JustTurning or MotionControl.Manual)
            return;
        if (_rigidbody is { } body && body.Exists())
        {
            if (IsRigidbodyDriven() && GetRootMotionType() == RootMotionType.None)
            {
                float dt = Time.Delta;
                // A standing character leaves its kinematic body where others put it.
                if (body.IsKinematic)
                {
                    if (newVel != Vector3.Zero)
                        body.MovePosition(body.Position + newVel * dt);
                }
                else if (dt > 0f)
                {
                    // Adding the body's own vertical speed cancels it out of the force below, so a
                    // fall or jump carries on undisturbed.
                    Vector3 target = new(newVel.X, newVel.Y + body.Velocity.Y, newVel.Z);
                    // The force closes the gap to the wanted velocity. With both time steps at
                    // 0.02, a body of mass 70 moving at 1 and wanted at 3 gets 7000, which adds
                    // exactly 2 in one step.
                    body.AddForce((target - body.Velocity) * body.Mass / dt * Time.FixedDelta / 0.02f);
                }
            }
            ApplyConstraints(body);
        }
        else if (_rigidbody2D is { } body2D && body2D.Exists() && IsRigidbodyDriven())
        {
            float dt = Time.Delta;
            if (body2D.IsKinematic)
            {
                if (newVel != Vector3.Zero)
                    body2D.MovePosition(body2D.Position + new Vector2(newVel.X, newVel.Y) * dt);
            }
            else if (dt > 0f)
                body2D.AddForce((new Vector2(newVel.X, newVel.Y) - body2D.Velocity) * body2D.Mass / dt * Time.FixedDelta / 0.02f);
        }
    }

    /// <summary>
    /// Rotation is frozen in all three cases, so collisions cannot tip the character over. Without
    /// idle freezing, position axes already frozen stay so; with it, they are all frozen while idle
    /// or scripted and not jumping, and all freed otherwise.
    /// </summary>
    private void ApplyConstraints(Rigidbody body)
    {
        if (!freezeRigidbodyWhenIdle)
            body.Constraints = (body.Constraints & RigidbodyConstraints.FreezePosition) | RigidbodyConstraints.FreezeRotation;
        else if (charState is CharState.Idle or CharState.Custom && !isJumping)
            body.Constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotation;
        else
            body.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    // Gravity of the bodies: off when ignored, while scripted and still, or along a path that moves vertically.
    private void UpdatePhysicsState()
    {
        if (motionControl is MotionControl.JustTurning or MotionControl.Manual)
            return;
        // The 2D branch restores the scale that FindRigidBodies stored, so that must run first, as
        // it does in _Awake.
        bool noGravity = ignoreGravity || (charState == CharState.Custom && moveSpeed < 0.01f) || (activePath.Exists() && activePath.affectY);
        if (_rigidbody.Exists())
            _rigidbody.UseGravity = !noGravity;
        else if (_rigidbody2D.Exists())
            _rigidbody2D.GravityScale = noGravity ? 0f : originalGravityScale;
    }

    // Step 2 of the frame: slows the character near a wall ahead.
    private void WallReduction()
    {
        if (!doWallReduction)
            return;
        // Without a known wall layer or a hit the target stays 1, so the character eases back to
        // full speed.
        float target = 1f;
        int layer = NavigationLayers.IndexOf(wallLayer);
        if (layer >= 0)
        {
            Vector3 facing = TransformForward;
            Vector3 centre = Transform.Position + wallRayOrigin;
            if (SceneSettings.CameraPerspective == CameraPerspective.TwoD)
            {
                // 2D-engine characters face along (x, z) for the screen's (x, y): the ray starts ahead in that same plane.
                Vector2 direction = SceneSettings.IsEngine2D() ? new Vector2(facing.X, facing.Z) : new Vector2(facing.X, facing.Y);
                if (direction.LengthSquared() > 0f)
                {
                    // Starting at the edge of the collision shape makes the distance count from
                    // there: a wall 0.1 ahead with a wallDistance of 0.5 gives a target of 0.2.
                    Vector2 origin = new Vector2(centre.X, centre.Y) + direction * wallRayForward;
                    RaycastHit2D hit = Physics2D.Raycast(origin, Vector2.Normalize(direction), wallDistance, 1 << layer);
                    if (hit)
                        target = hit.Distance / wallDistance;
                }
            }
            else if (Physics.Raycast(centre + facing * wallRayForward, facing, out RaycastHit hit, wallDistance, 1 << layer))
                target = hit.Distance / wallDistance;
        }
        // Easing avoids sudden speed jumps as walls come and go. MoveUpdate multiplies the
        // velocity by this only in 3D scenes, and not when wallReductionOnlyParameter is set.
        wallReductionFactor = wallReductionLerp.Update(wallReductionFactor, target, 10f);
    }

    /// <summary>Puts the character at <paramref name="position"/>, optionally working its walk out again from there.</summary>
    public void Teleport(Vector3 position, bool recalculateActivePathFind = false)
    {
        if (_characterController is { } controller)
        {
            // The controller is off while the transform jumps, so it cannot interfere, and one
            // that was already off stays off.
            bool wasEnabled = controller.Enabled;
            controller.Enabled = false;
            Transform.Position = position;
            controller.Enabled = wasEnabled;
        }
        else
            Transform.Position = position;
        if (recalculateActivePathFind)
            RecalculateActivePathfind();
        // Without this, the next frame would report the whole jump as a change of height.
        prevHeight = position.Y;
        SceneObject.SendMessage("OnTeleport");
    }

    /// <summary>
    /// Whether the character stands on the ground: the controller's own flag, else a capsule test under its collider;
    /// false (with a warning when asked) when nothing can tell.
    /// </summary>
    public bool IsGrounded(bool reportError = false)
    {
        if (_characterController is { } controller)
            return controller.IsGrounded;
        Vector3 position = Transform.Position;
        if (_collider is { Enabled: true } collider)
            return GroundCapsule(position, collider.Bounds.Size, collider is CapsuleCollider capsule && capsule.Direction != 1, 0.45f);
        // Reached only without a controller or an enabled collider; a vertical speed above 0.1
        // either way counts as being in the air.
        if (_rigidbody is { } body && MathF.Abs(body.Velocity.Y) > 0.1f)
            return false;
        if (animEngine is { isSpriteBased: true } && spriteChild.Exists())
            return !isJumping;
        if (VuvuVevaraz.settingsManager is { movementMethod: MovementMethod.FirstPerson })
            foreach (CapsuleCollider child in SceneObject.GetComponentsInChildren<CapsuleCollider>())
                if (child.Enabled && !child.IsTrigger)
                    return GroundCapsule(position, child.Bounds.Size, false, 0.5f);
        if (reportError)
            TaleDebug.LogWarning("Cannot determine if character '" + Name + "' is grounded - consider adding a Capsule Collider component to them.", this);
        return false;
    }

    private bool GroundCapsule(Vector3 position, Vector3 size, bool lying, float radiusFactor)
    {
        // The capsule reaches slightly below the character's position. For an upright size of 0.6
        // by 1.8 and a factor of 0.45, the centres lie at heights 1.5 and 0.15 with a radius of
        // 0.27, so it ends 0.12 below. It also stays 0.03 inside the sides, so a wall merely
        // touched is not taken for ground.
        Vector3 top = lying ? position + new Vector3(0f, 0.5f * size.X, 0f) : position + new Vector3(0f, size.Y - 0.5f * size.X, 0f);
        Vector3 bottom = position + new Vector3(0f, 0.25f * size.X, 0f);
        float radius = radiusFactor * (lying ? size.Y : size.X);
        return Physics.CheckCapsule(top, bottom, radius, groundCheckLayerMask, QueryTriggers.Ignore);
    }
}
