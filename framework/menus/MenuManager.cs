using Stage;

namespace Tale;

/// <summary>The authored menus and the settings all menus share.</summary>
public class MenuManager : Asset
{
    /// <summary>The event system made when a scene has none.</summary>
    public EventSystem? eventSystem;
    /// <summary>The authored menus, in order; the run-time menus follow it.</summary>
    public List<Menu> menus = new();
    /// <summary>Drawing depth of framework-drawn menus.</summary>
    public int globalDepth;
    /// <summary>The backdrop drawn behind menus while the game is paused.</summary>
    public Texture2D? pauseTexture;
    /// <summary>Text outlines and shadows scale with the safe area rather than keeping their pixel size.</summary>
    public bool scaleTextEffects;
    /// <summary>Menus may be driven by keys or a controller while paused.</summary>
    public bool keyboardControlWhenPaused = true;
    /// <summary>Menus may be driven by keys or a controller during cutscenes.</summary>
    public bool keyboardControlWhenCutscene;
    /// <summary>Menus may be driven by keys or a controller while conversation options are shown.</summary>
    public bool keyboardControlWhenDialogOptions = true;
    /// <summary>A canvas selection is kept on objects that can be pointed at.</summary>
    public bool autoSelectValidRaycasts;
    /// <summary>The input axis of horizontal menu navigation.</summary>
    public string horizontalInputAxis = "Horizontal";
    /// <summary>The input axis of vertical menu navigation.</summary>
    public string verticalInputAxis = "Vertical";
    /// <summary>Set once <see cref="Upgrade"/> has run.</summary>
    public bool hasUpgraded;

    /// <summary>Once, with settings present: the keyboard flags follow whether the input method is keys or a controller.</summary>
    public void Upgrade()
    {
        if (hasUpgraded || VuvuVevaraz.settingsManager is not { } settings)
            return;
        bool keyboard = settings.inputMethod == InputMethod.KeyboardOrController;
        keyboardControlWhenPaused = keyboard;
        keyboardControlWhenDialogOptions = keyboard;
        hasUpgraded = true;
    }
}
