/*
 * Supplies the asset tests with a room to run in, ready-made assets and an action that stays busy.
 * LoadRoom must run before an asset is started, since it also clears the static record that
 * WaitingAction writes to.
 */
using Stage;

namespace Tale.Tests.Actions;

/// <summary>An action that waits ten seconds, noting the scene object its list's first parameter holds when it starts.</summary>
public sealed class WaitingAction : Action
{
    public static readonly List<string> Seen = new();

    public override float Run()
    {
        // The first call switches to running and asks for ten seconds. The call after that wait
        // switches back and returns 0, which ends the action.
        isRunning = !isRunning;
        return isRunning ? 10f : 0f;
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        ActionParameter? first = parameters?.FirstOrDefault();
        // A held scene object wins over the integer; "-" stands for a list without parameters.
        Seen.Add(first?.sceneObject is { } held ? held.Name : first?.intValue.ToString() ?? "-");
    }
}

internal static class ListFixtures
{
    public static void LoadRoom(TaleWorld world, Action<Scene>? more = null)
    {
        WaitingAction.Seen.Clear();
        world.Load("Room", scene =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
            more?.Invoke(scene);
        });
        world.App.Step(1, 0.02f);
    }

    /// <summary>
    /// Parameters are switched on only when some are passed. Each asset gets its own WaitingAction.
    /// </summary>
    public static ActionListAsset Asset(string name, bool multiple, params ActionParameter[] parameters) => new()
    {
        Name = name,
        canRunMultipleInstances = multiple,
        actionListType = ActionListType.RunInBackground,
        actions = [new WaitingAction()],
        useParameters = parameters.Length > 0,
        parameters = parameters.ToList(),
    };
}
