using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A character: the base of non-player characters and players.</summary>
public class Char : Behaviour
{
    /// <summary>The display name; the object's name when empty.</summary>
    public string speechLabel = "";
    /// <summary>The translation line of the name.</summary>
    public int lineID = -1;

    // The name in the language it was last built for; rebuilt when the language changes.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private string cachedLabel = "";
#pragma warning restore IDE1006
    private int _cachedLanguage = -1;

    /// <summary>The display name in a language, the current one from a cache that follows language changes.</summary>
    public string GetName(int languageNumber)
    {
        if (string.IsNullOrEmpty(speechLabel))
            return Name;
        if (languageNumber != Options.GetLanguage())
            return Translate(languageNumber);
        if (cachedLabel.Length == 0 || _cachedLanguage != languageNumber)
        {
            cachedLabel = Translate(languageNumber);
            _cachedLanguage = languageNumber;
        }
        return cachedLabel;
    }

    private string Translate(int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(speechLabel, lineID, languageNumber) : speechLabel;

    /// <summary>Whether this character is a player.</summary>
    public bool IsPlayer => this is Player;

    /// <summary>The direction the character faces.</summary>
    public Vector3 TransformForward => Transform.Forward;

    /// <summary>The character's right-hand direction.</summary>
    public Vector3 TransformRight => Transform.Right;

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

    /// <summary>Where the character's speech is placed in the world: the top of its capsule or controller.</summary>
    public virtual Vector3 GetSpeechWorldPosition()
    {
        float height = GetComponent<CapsuleCollider>()?.Height ?? GetComponent<CharacterController>()?.Height ?? 0f;
        return Transform.Position + Vector3.UnitY * height * Transform.LocalScale.Y;
    }

    /// <summary>
    /// The speech position on the screen as fractions with y from the top; a point behind the camera is off screen
    /// (x 5), or mirrored into it when <paramref name="keepWithinScreen"/>.
    /// </summary>
    public virtual Vector2 GetSpeechScreenPosition(bool keepWithinScreen)
    {
        if (VuvuVevaraz.mainCamera?.GetComponent<Camera>() is not { } camera)
            return new Vector2(0.5f);
        Vector3 viewport = camera.WorldToViewportPoint(GetSpeechWorldPosition());
        float x = viewport.Z < 0f ? (keepWithinScreen ? 0.5f - viewport.X : 5f) : viewport.X;
        return new Vector2(x, 1f - viewport.Y);
    }
}
