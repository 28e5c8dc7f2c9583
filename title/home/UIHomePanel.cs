using Bridge;
using Stage;
using Tale;

namespace Title;

/// <summary>The home screen's new-game button, which first passes the host's age and identity gate.</summary>
public class UIHomePanel : Behaviour
{
    /// <summary>Starts a new game.</summary>
    public ActionListAsset? startGameAction;
    /// <summary>The click sound.</summary>
    public AudioClip? clickClip;

    /// <summary>
    /// Starts a new game once the player has passed the gate (a game without the gate's manager has no gate); a tap
    /// while the host's check is still open tries again.
    /// </summary>
    public void OnStartNewGameClick()
    {
        if (AntiAddictionManager.instance?.HasAuthenticated() ?? true)
            startGameAction?.Interact();
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickClip, false);
    }
}
