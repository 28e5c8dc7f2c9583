/*
 * Overwrites components with JSON that holds null for a list or a text, then checks that the field
 * reads as empty and the component still works. StageJson changes the live object in place, and
 * each test counts the log lines about nulls afterwards.
 */
using Stage;

namespace Tale.Tests.Actions;

/// <summary>Nulls an author wrote where the framework keeps lists and texts: each reads as empty, with a log line.</summary>
public sealed class AuthoredNullTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Matches on the wording alone, at any log level.
    /// </summary>
    private int NullLines => _scene.World.Logs.Count(l => l.Message.Contains("null is not allowed", StringComparison.Ordinal));

    [Fact]
    public void NullActionsAndEndingsReadAsEmptyAndTheListsStillRun()
    {
        Cutscene empty = ListScene.Add<Cutscene>("Empty");
        Cutscene counting = ListScene.Add<Cutscene>("Counting");
        Assert.True(StageJson.FromJsonOverwrite("""{ "actions": null }""", empty));
        Assert.True(StageJson.FromJsonOverwrite("""{ "actions": [ { "$type": "ActionTestCount", "label": "a", "endings": null }, null ] }""", counting));
        Assert.Empty(counting.actions[0]!.endings);

        empty.Interact();
        counting.Interact();
        _scene.Step(3);

        Assert.Empty(empty.actions);
        Assert.Equal(["run a"], ListScene.Runs);
        Assert.False(ListScene.Manager.IsListRunning(empty) || ListScene.Manager.IsListRunning(counting));
        // One line is for the null actions and one for the null endings. The null item inside the
        // second list adds none and is passed over when the list runs.
        Assert.Equal(2, NullLines);
    }

    [Fact]
    public void NullVariablesAndSceneNamesReadAsEmpty()
    {
        var holder = new SceneObject("Holder");
        Variables variables = holder.AddComponent<Variables>();
        PlayerStart start = holder.AddComponent<PlayerStart>();

        StageJson.FromJsonOverwrite("""{ "vars": null }""", variables);
        StageJson.FromJsonOverwrite("""{ "previousSceneName": null }""", start);
        _scene.Step();

        Assert.Empty(variables.vars);
        // Looking up an ID in the emptied list gives null rather than throwing.
        Assert.Null(variables.GetVariable(0));
        Assert.Equal("", start.previousSceneName);
        Assert.Equal(2, NullLines);
    }
}
