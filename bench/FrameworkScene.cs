using Stage;
using Tale;

namespace Bench;

/// <summary>What a benchmark scene needs for the framework to start in it.</summary>
internal static class FrameworkScene
{
    /// <summary>A game engine object with its fifteen components, and a main camera with its rendering camera.</summary>
    /// <returns>The game engine object.</returns>
    public static SceneObject AddGameEngine()
    {
        var engine = new SceneObject("GameEngine");
        foreach (Type type in new[]
        {
            typeof(VuvuVevaraz), typeof(MultiSceneChecker), typeof(SceneSettings), typeof(EventManager), typeof(PlayerInput),
            typeof(PlayerInteraction), typeof(PlayerMovement), typeof(PlayerCursor), typeof(PlayerQTE), typeof(Dialog),
            typeof(MenuSystem), typeof(NavigationManager), typeof(ActionListManager), typeof(LocalVariables), typeof(MenuPreview),
        })
            engine.AddComponent(type);
        // The main camera shows the view through a rendering camera of its own; without one it reports an error each frame.
        var mainCamera = new SceneObject("MainCamera") { Tag = "MainCamera" };
        mainCamera.AddComponent<Camera>();
        mainCamera.AddComponent<MainCamera>();
        return engine;
    }
}
