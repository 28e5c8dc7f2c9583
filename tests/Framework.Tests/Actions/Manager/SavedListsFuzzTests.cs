/*
 * Feeds damaged and random text to the readers of saved list records, parameter values and
 * actions, and checks that they cope. Each test sets up a fresh world with a "Door" asset and a
 * scene list, then repeats load, use and save over thousands of inputs. Door and the list's
 * constant ID 7 also occur in the input pieces, so part of the input reaches real objects instead
 * of being turned away at the first lookup.
 */
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Actions;

/// <summary>
/// Saved list records, parameter texts and actions from JSON against hostile input: nothing throws, no more than the
/// limit of records of one asset is kept, and parameter values read back as written.
/// </summary>
public sealed class SavedListsFuzzTests
{
    private static readonly string[] s_recordPieces = ["|", ":", "]", "Door", "7", "8", "0", "1", "-1", "2147483648", "99", "*PIPE*", "*STAR*", "{PARAM_SEP}", "\ud800", "\0", " "];

    /// <summary>
    /// Holds the parameter separator next to escape texts and bare stars, so that escapes get cut
    /// or joined. 1e39 lies beyond the range of a float.
    /// </summary>
    private static readonly string[] s_parameterPieces = ["{PARAM_SEP}", "*PARAM_SEP*", "*PIPE*", "*STAR*", "*", "|", ":", ",", "1", "-2", "1e39", "NaN", "0.5", "Lamp", "7", "\ud800"];

    private static void LoadRoomWithDoor(TaleWorld world, TempGameFolder game)
    {
        // The files must be in place before LoadProject, and the room is loaded after it. The
        // asset lies in the resources folder, which lets records find it by the name Door.
        game.Write("project.json", "{}");
        game.Write("resources/Door.asset.json", """
            { "$type": "Tale.ActionListAsset", "canRunMultipleInstances": true, "actionListType": "RunInBackground", "useParameters": true,
              "parameters": [ { "ID": 0, "parameterType": "Integer" }, { "ID": 1, "parameterType": "String" } ],
              "actions": [ { "$type": "Tale.ActionPause", "timeToPause": 0.1 }, { "$type": "Tale.ActionPause", "timeToPause": 0.1 } ] }
            """);
        world.App.LoadProject(game.Root);
        ListFixtures.LoadRoom(world, _ =>
        {
            var list = new SceneObject("Scene list").AddComponent<Cutscene>();
            list.actions.Add(new ActionPause { timeToPause = 0.1f });
            list.SceneObject.AddComponent<ConstantID>().constantID = 7;
        });
    }

    [Fact]
    public void HostileListRecordsRestoreWhatTheyCanAndResume() => SmallStack.Run(() =>
    {
        using var world = new TaleWorld();
        using var game = new TempGameFolder();
        LoadRoomWithDoor(world, game);
        ActionListAsset door = Resources.Load<ActionListAsset>("Door")!;
        var hostile = new Hostile(1413);
        // Three well-formed records joined by bars: the asset with resume positions 0 and 1 and
        // the values 3 and a for its two parameters, the scene list 7, and the asset once more at
        // position 1.
        string valid = "Door:0]1:0:1:0::3{PARAM_SEP}a|7:0:0:0:0::|Door:1:0:0:0::";

        // Even rounds damage the valid text and odd rounds build one from digits, separators and
        // pieces, so both near misses and plain noise are read.
        Fuzz.Each(2000, i => i % 2 == 0 ? hostile.Mutate(valid, s_recordPieces) : hostile.Text("0123456789:|]", s_recordPieces, 20), text =>
        {
            VuvuVevaraz.actionListManager!.LoadData(text);
            // Joining the text to itself doubles its records, which pushes harder against the
            // limit.
            VuvuVevaraz.actionListAssetManager!.LoadData(text + "|" + text);
            // The limit holds per asset. Door is the one asset in the project, so the count of all
            // entries can be compared with it.
            Assert.True(VuvuVevaraz.actionListAssetManager.activeLists.Count <= SavedListsReading.MaxRecordsPerAsset);
            VuvuVevaraz.actionListAssetManager.Resume(door, rerunPausedActions: hostile.Chance(0.5));
            world.App.Step(1, 0.05f);
            VuvuVevaraz.actionListManager.GetSaveData();
            VuvuVevaraz.actionListAssetManager.GetSaveData();
            // Ends the copies resumed in this round, since they would otherwise pile up over 2000
            // rounds.
            door.KillAllInstances();
        });
    });

    [Fact]
    public void HostileParameterTextsReadAndValuesReadBackAsWritten() => SmallStack.Run(() =>
    {
        using var world = new TaleWorld();
        using var game = new TempGameFolder();
        LoadRoomWithDoor(world, game);
        var list = new SceneObject("Parameters").AddComponent<Cutscene>();
        list.useParameters = true;
        // One parameter of every type, with its position as its ID, so a single text is read by
        // the parser of each type.
        list.parameters = Enum.GetValues<ParameterType>().Select((type, i) => new ActionParameter { ID = i, label = type.ToString(), parameterType = type }).ToList();
        var hostile = new Hostile(1414);

        Fuzz.Each(3000, _ => hostile.Text("0123456789.,-ab", s_parameterPieces, 16), text =>
        {
            list.SetParameterData(text);
            // The hostile text itself need not survive, as unreadable parts may be dropped. What
            // must hold is that text written by the list reads back to the same text.
            string saved = list.GetParameterData();
            list.SetParameterData(saved);
            Assert.Equal(saved, list.GetParameterData());

            ActionParameter words = list.parameters.First(p => p.parameterType == ParameterType.String);
            // A string value has to return exactly, even when it contains separators or texts that
            // look like escapes.
            words.stringValue = text;
            list.SetParameterData(list.GetParameterData());
            Assert.Equal(text, words.stringValue);
        });
    });

    private static readonly string[] s_actionKeys = ["endings", "resultAction", "skipAction", "timeToPause", "sceneName", "chooseSceneBy", "sceneNumber", "parameterID", "isEnabled", "$type"];

    [Fact]
    public void HostileActionTextsMakeActionsOrNothingAndCopiesOfThem() => SmallStack.Run(() =>
    {
        using var world = new TaleWorld();
        using var game = new TempGameFolder();
        LoadRoomWithDoor(world, game);
        // Action types of the test assembly must be registered before their names can be looked
        // up.
        TypeCatalog.Register(typeof(SavedListsFuzzTests).Assembly);
        // Abstract types are left out because an instance of each kind is created below to give
        // its JSON.
        Type[] kinds = typeof(Action).Assembly.GetTypes().Concat(typeof(SavedListsFuzzTests).Assembly.GetTypes())
            .Where(t => t.IsPublic && !t.IsAbstract && typeof(Action).IsAssignableFrom(t)).ToArray();
        string[] seeds = kinds.Select(k => StageJson.ToJson(Activator.CreateInstance(k)!)).ToArray();
        // Apart from the real action names, these are texts that should not lead to an action,
        // such as a type outside the game, a bare prefix and a name with a trailing space.
        string[] names = [.. kinds.Select(k => TypeCatalog.NameOf(k)), "Tale.ActionPause", "System.IO.File", "Action", "", "\0", "Tale.", "ActionScene "];
        var hostile = new Hostile(1415);

        // Kinds and seeds share their order, so i picks a name and the JSON of the same type. One
        // round in ten draws the name from the mixed list, and the number of endings goes down to
        // -1.
        Fuzz.Each(3000, i => (Name: hostile.Chance(0.9) ? TypeCatalog.NameOf(kinds[i % kinds.Length]) : hostile.Pick(names), Json: hostile.Json(seeds[i % seeds.Length], s_actionKeys), Endings: hostile.Next(5) - 1), input =>
        {
            Action? action = new JsonAction(input.Name, input.Json, input.Endings).CreateAction();
            // Null is an accepted answer to a text that makes no action; there is then nothing to
            // copy.
            if (action is null)
                return;
            Assert.NotNull(action.endings);
            Action? copy = JsonAction.CreateCopy(action);
            Assert.NotNull(copy);
            Assert.Equal(action.endings.Count, copy.endings.Count);
        }, input => input.Name + " " + input.Json);
    });
}
