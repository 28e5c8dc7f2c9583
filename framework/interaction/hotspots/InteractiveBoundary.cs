using Stage;

namespace Tale;

/// <summary>A trigger volume inside which the player must stand to use a hotspot.</summary>
public class InteractiveBoundary : Behaviour
{
    /// <summary>The player counts as present wherever he is.</summary>
    public bool forcePresence;
    /// <summary>The players' objects inside the volume.</summary>
    [NonSerialized] public List<SceneObject> playersPresent = new();

    /// <summary>The player counts as present wherever he is.</summary>
    public bool ForcePresence { get => forcePresence; set => forcePresence = value; }

    /// <summary>Whether the active player stands inside (always when presence is forced).</summary>
    public bool PlayerIsPresent => forcePresence || (VuvuVevaraz.player is { } player && playersPresent.Contains(player.SceneObject));

    /// <inheritdoc />
    protected override void OnContactEnter(Collider other) => Enter(other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactExit(Collider other) => Exit(other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactEnter2D(Collider2D other) => Enter(other.SceneObject);

    /// <inheritdoc />
    protected override void OnContactExit2D(Collider2D other) => Exit(other.SceneObject);

    private void Enter(SceneObject other)
    {
        if (VuvuVevaraz.player is { } player && other == player.SceneObject && !playersPresent.Contains(other))
            playersPresent.Add(other);
    }

    private void Exit(SceneObject other)
    {
        if (VuvuVevaraz.player is { } player && other == player.SceneObject)
            playersPresent.Remove(other);
    }
}
