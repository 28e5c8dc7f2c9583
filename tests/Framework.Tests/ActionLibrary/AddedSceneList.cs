using Stage;

namespace Tale.Tests.ActionLibrary;

/// <summary>An action list in an added scene, whose local variables are that scene's and not the main scene's.</summary>
internal static class AddedSceneList
{
    public static (Cutscene list, LocalVariables locals) Open(TaleWorld world)
    {
        Cutscene list = null!;
        int index = Scenes.Build.Add("Cellar", _ =>
        {
            TaleWorld.AddGameEngine();
            list = new SceneObject("Cellar list").AddComponent<Cutscene>();
        });
        Scenes.Load(index, LoadSceneMode.Additive);
        world.App.Step(1, 0.02f);
        return (list, VuvuVevaraz.sceneChanger!.SubScenes.Single().LocalVariables!);
    }

    /// <summary>A local variable of <paramref name="locals"/>.</summary>
    public static GVar Local(LocalVariables locals, int id, VariableType type, string text = "")
    {
        var variable = new GVar { id = id, type = type, label = "Local " + id, textVal = text };
        locals.localVars.Add(variable);
        return variable;
    }
}
