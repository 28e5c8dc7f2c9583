using Stage;

namespace Tale;

/// <summary>The per-scene authored settings on the game engine object.</summary>
public class SceneSettings : Behaviour
{
    /// <summary>The manager package the scene requires, if any.</summary>
    public ManagerPackage? requiredManagerPackage;

    /// <summary>Per-scene set-up during start-up.</summary>
    public virtual void OnInitGameEngine() { }

    /// <summary>Starts the scene: the once-per-game start list first.</summary>
    public virtual void PlayStartCutscene() => VuvuVevaraz.stateHandler?.PlayGlobalOnStart();
}
