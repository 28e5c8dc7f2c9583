using Stage;
using Tale;

namespace Bench;

/// <summary>What a benchmark scene needs for the framework to start in it.</summary>
internal static class FrameworkScene
{
    /// <summary>A game engine object with its fifteen components, and a main camera.</summary>
    public static void AddGameEngine()
    {
        var engine = new SceneObject("GameEngine");
        foreach (Type type in new[]
        {
            typeof(VuvuVevaraz), typeof(MultiSceneChecker), typeof(SceneSettings), typeof(EventManager), typeof(PlayerInput),
            typeof(PlayerInteraction), typeof(PlayerMovement), typeof(PlayerCursor), typeof(PlayerQTE), typeof(Dialog),
            typeof(MenuSystem), typeof(NavigationManager), typeof(ActionListManager), typeof(LocalVariables), typeof(MenuPreview),
        })
            engine.AddComponent(type);
        new SceneObject("MainCamera") { Tag = "MainCamera" }.AddComponent<MainCamera>();
    }
}
