namespace Stage;

/// <summary>An engine object that lives outside scenes: authored data, textures, sounds, fonts.</summary>
public abstract class Asset : EngineObject
{
    /// <inheritdoc />
    public override string Name { get; set; } = "";

    internal override void DestroyNow() => IsDestroyed = true;
}
