using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A character: the base of non-player characters and players.</summary>
public class Char : Behaviour
{
    /// <summary>Whether this character is a player.</summary>
    public bool IsPlayer => this is Player;

    /// <summary>The character's frame work.</summary>
    public virtual void _Update() { }

    /// <summary>The character's late-frame work.</summary>
    public virtual void _LateUpdate() { }

    /// <summary>The character's physics-step work.</summary>
    public virtual void _FixedUpdate() { }

    /// <summary>Ends the path the character follows.</summary>
    public virtual void EndPath() { }

    /// <summary>Stops the character, optionally also its turning.</summary>
    public virtual void Halt(bool haltTurning = true) { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Moves the character to a point at once.</summary>
    public virtual void Teleport(Vector3 newPosition, bool recalculateActivePathFind = false) => Transform.Position = newPosition;

    /// <summary>Turns the character to face a direction; at once when <paramref name="isInstant"/>.</summary>
    public virtual void SetLookDirection(Vector3 lookDirection, bool isInstant)
    {
        lookDirection.Y = 0f;
        if (lookDirection.LengthSquared() > 0f)
            Transform.Rotation = MathX.LookRotation(Vector3.Normalize(lookDirection));
    }

    /// <summary>Which animation strategy the character uses.</summary>
    public AnimationEngine animationEngine = AnimationEngine.SpritesEngine;
}
