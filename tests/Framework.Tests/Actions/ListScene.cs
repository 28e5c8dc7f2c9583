/*
 * Sets up a loaded scene for the list tests and offers short ways to build lists, actions and
 * endings. Test actions write to the static Trace, which the constructor empties and Runs filters,
 * while Begins and Ends count the list events. The helpers are static, but those that reach the
 * managers need a living ListScene.
 */
using Stage;

namespace Tale.Tests.Actions;

/// <summary>A scene with the game engine and helpers to author lists in it.</summary>
internal sealed class ListScene : IDisposable
{
    public readonly TaleWorld World = new();
    public int Begins;
    public int Ends;

    public ListScene(params Type[] persistentReplacements)
    {
        // Makes the test actions known by class name, so JSON content can name them in "$type".
        TypeCatalog.Register(typeof(ListScene).Assembly);
        Trace.Clear();
        // Replacements have to be in place before the scene loads.
        if (persistentReplacements.Length > 0)
            World.UsePersistentTemplate(persistentReplacements);
        World.Load("Lists", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        Step();
        // Subscribed after the first frame, so lists that begin or end while the scene starts are
        // not counted.
        EventManager.OnBeginActionList += CountBegin;
        EventManager.OnEndActionList += CountEnd;
    }

    private void CountBegin(ActionList list, ActionListAsset? asset, int i, bool skipping) => Begins++;

    private void CountEnd(ActionList list, ActionListAsset? asset, bool skipping) => Ends++;

    public static ActionListManager Manager => VuvuVevaraz.actionListManager!;

    public static GameState State => VuvuVevaraz.stateHandler!.gameState;

    public void Step(int frames = 1, float delta = 0.1f) => World.App.Step(frames, delta);

    /// <summary>A list of kind <typeparamref name="T"/> on its own object in the scene.</summary>
    public static T Add<T>(string name, params Action?[] actions) where T : ActionList, new()
    {
        var list = new SceneObject(name).AddComponent<T>();
        list.actions.AddRange(actions);
        return list;
    }

    public static ActionTestCount Count(string label, params ActionEnd[] endings) => With(new ActionTestCount { label = label }, endings);

    public static ActionTestWait WaitFor(string label, float wait, params ActionEnd[] endings) => With(new ActionTestWait { label = label, wait = wait }, endings);

    public static ActionEnd Stop => new(true);

    public static ActionEnd Continue => new(false);

    /// <summary>
    /// The index is zero-based within the list's actions.
    /// </summary>
    public static ActionEnd SkipTo(int i) => new(false) { resultAction = ResultAction.Skip, skipAction = i };

    public static T With<T>(T action, params ActionEnd[] endings) where T : Action
    {
        // Without endings the action keeps the outputs it was constructed with.
        if (endings.Length > 0)
            action.SetOutputs(endings);
        return action;
    }

    /// <summary>
    /// Leaves out the start and end lines of waiting actions. The query is lazy, so each read sees
    /// the trace as it is then.
    /// </summary>
    public static IEnumerable<string> Runs => Trace.Lines.Where(l => l.StartsWith("run ") || l.StartsWith("skip "));

    public void Dispose()
    {
        // The events are static and would go on calling this object after its world is gone.
        EventManager.OnBeginActionList -= CountBegin;
        EventManager.OnEndActionList -= CountEnd;
        World.Dispose();
    }
}
