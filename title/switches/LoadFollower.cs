using Stage;
using Tale;

namespace Title;

/// <summary>
/// A scene component that puts its part of the scene back in step with saved state whenever a saved game finishes
/// loading; it listens only while active.
/// </summary>
public abstract class LoadFollower : Behaviour
{
    private readonly Delegate_Generic _onFinishLoading;

    /// <summary>Binds the finish-loading handler once, so listening allocates nothing.</summary>
    protected LoadFollower() => _onFinishLoading = OnFinishLoading;

    /// <summary>Re-applies the saved state after a load.</summary>
    public abstract void OnFinishLoading();

    /// <inheritdoc />
    protected override void OnActivate() => EventManager.OnFinishLoading += _onFinishLoading;

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnFinishLoading -= _onFinishLoading;
}
