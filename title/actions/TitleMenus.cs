using Tale;

namespace Title;

/// <summary>Finds the title's menus and the panels on their canvases.</summary>
internal static class TitleMenus
{
    /// <summary>The panel <typeparamref name="T"/> on the menu's canvas (or below it), or none when the menu has no canvas.</summary>
    public static T? PanelOn<T>(Menu menu) where T : class =>
        menu.RuntimeCanvas?.SceneObject.GetComponentInChildren<T>(true);
}
