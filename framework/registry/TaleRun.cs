using Stage;

namespace Tale;

/// <summary>
/// Ties the framework's process-wide state to one running app: when the app shuts down, the registry's caches,
/// the hub's event lists and the loaded resources are forgotten, so the next app starts a fresh game.
/// </summary>
internal sealed class TaleRun : EngineSystem
{
    /// <summary>Makes sure the current app will reset the framework's state when it shuts down.</summary>
    public static void Attach() => StageApp.Current.GetSystem<TaleRun>();

    /// <inheritdoc />
    protected override void Shutdown()
    {
        VuvuVevaraz.ClearVariables();
        VuvuVevaraz.ClearManagerCache();
        EventManager.ClearAll();
        Resource.Reset();
        StatusBox.Reset();
        TaleGame.ForgetEndlessTokenTexts();
        Options.Forget();
        SaveSystem.Forget();
    }
}
