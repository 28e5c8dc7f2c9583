using Stage;

namespace Tale;

/// <summary>A sound object wrapping one audio source.</summary>
public class Sound : Behaviour
{
    /// <summary>The sound's frame work.</summary>
    public virtual void _Update() { }

    /// <summary>Recomputes the maximum volume from the settings and options.</summary>
    public virtual void SetMaxVolume() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);
}
