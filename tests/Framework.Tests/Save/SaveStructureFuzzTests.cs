using System.Numerics;
using System.Reflection;
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Save;

/// <summary>
/// Real saves whose decoded records are changed the way a hostile editor changes them (a null or hostile text in any
/// text field of the main, player, scene and component records, huge lists, one scene or component record listed many
/// times) and written back with the save's own writer: loading any of them throws nothing, logs no error and ends in
/// exactly one of the finished or failed events.
/// </summary>
public sealed class SaveStructureFuzzTests : IDisposable
{
    private static readonly string[] s_texts =
    [
        "", "|", ":", "||", "*PIPE*", "*STAR*", "-1", "0", "2147483648", "NaN", "1e39", "\ud800", "\0", " ", "#", "_",
        "0:1:2|3:4", "1:Crate:1", "Binary", "Binary||", "AAAA", "AAEAAAD/////AQAAAAAAAAAMAgAAAA==", new string('|', 4000),
        new string('9', 400), "Room", "Hall", "..", "/etc/passwd",
    ];

    private readonly SaveWorld _world = new();
    private readonly TempGameFolder _game = new();

    public void Dispose()
    {
        _world.Dispose();
        _game.Dispose();
    }

    // A save of the room with a moved player, items, a score and two recorded components on one object.
    private string RealSave()
    {
        _world.With("Room", () =>
        {
            var crate = new SceneObject("Crate");
            crate.AddComponent<RememberTransform>().constantID = 501;
            crate.AddComponent<RememberName>().constantID = 501;
        });
        _world.Start();
        // A game folder, as every game has, where saved asset and texture names are looked for; its empty build
        // list is given the world's two scenes back.
        _game.Write("resources/readme.txt", "nothing here");
        BuildEntry[] scenes = Enumerable.Range(0, Scenes.Build.Count).Select(i => Scenes.Build[i]).ToArray();
        _world.World.App.LoadProject(_game.Root);
        foreach (BuildEntry scene in scenes)
            Scenes.Build.Add(scene.Name, scene.Populate);
        SaveWorld.Player.Teleport(new Vector3(2f, 0f, 5f));
        SaveWorld.Inventory.Add(2, 3, false);
        SaveWorld.Score.IntegerValue = 17;
        SaveSystem.SaveGame(1);
        return File.ReadAllText(SaveWorld.FileOf(1));
    }

    private static FieldInfo[] TextFields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string)).ToArray();

    private static readonly FieldInfo[] s_mainTexts = TextFields(typeof(MainData));
    private static readonly FieldInfo[] s_playerTexts = TextFields(typeof(PlayerData));
    private static readonly FieldInfo[] s_levelTexts = TextFields(typeof(SingleLevelData));

    private static readonly FieldInfo[] s_playerNumbers = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(int) || f.FieldType == typeof(float)).ToArray();
    private static readonly float[] s_floats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1f, 0f, 1e30f, -1e30f, float.Epsilon];
    private static readonly int[] s_ints = [int.MinValue, -2, -1, 0, 1, 2, 7, 501, int.MaxValue];

    private static T With<T>(T record, FieldInfo field, object? value) where T : struct
    {
        object boxed = record;
        field.SetValue(boxed, value);
        return (T)boxed;
    }

    // The changes made to a decoded save, numbered: first a null in every text field in turn, then seeded mixtures.
    private static string Change(int i, Hostile hostile, SaveData data, List<SingleLevelData> levels)
    {
        int fields = s_mainTexts.Length + s_playerTexts.Length + s_levelTexts.Length + 1;
        if (i < fields)
            return SetText(i, null, data, levels);
        var done = new List<string>();
        // At most one list is grown in one save, so that the copies do not multiply into gigabytes.
        bool grown = false;
        for (int n = 1 + hostile.Next(3); n > 0; n--)
        {
            int kind = hostile.Next(10);
            if (kind is >= 2 and <= 5 && grown)
                kind = 0;
            grown |= kind is >= 2 and <= 5;
            switch (kind)
            {
                case 0:
                case 1:
                    done.Add(SetText(hostile.Next(fields), hostile.Chance(0.3) ? null : hostile.Chance(0.5) ? hostile.Pick(s_texts) : hostile.Text("0123456789|:#_,.-*PIE", s_texts, 12), data, levels));
                    break;
                case 2 when levels.Count > 0:
                    int copies = hostile.Pick([2, 10, 300, 3000]);
                    SingleLevelData scene = levels[hostile.Next(levels.Count)];
                    levels.AddRange(Enumerable.Repeat(scene, copies));
                    done.Add($"scene {scene.sceneNumber} listed {copies} more times");
                    break;
                case 3 when levels.Count > 0 && levels[0].allScriptData.Count > 0:
                    SingleLevelData where = levels[hostile.Next(levels.Count)];
                    if (where.allScriptData.Count == 0)
                        break;
                    ScriptData component = where.allScriptData[hostile.Next(where.allScriptData.Count)];
                    int times = hostile.Pick([2, 50, 2000, 20000]);
                    where.allScriptData.AddRange(Enumerable.Repeat(component, times));
                    done.Add($"component record {component.objectID} listed {times} more times");
                    break;
                case 4:
                    int players = hostile.Pick([2, 100, 2000]);
                    PlayerData first = data.playerData.Count > 0 ? data.playerData[0] : new PlayerData();
                    data.playerData.AddRange(Enumerable.Repeat(first, players));
                    done.Add($"player record listed {players} more times");
                    break;
                case 5 when levels.Count > 0:
                    int places = hostile.Pick([100, 5000, 50000]);
                    var place = new TransformData { objectID = hostile.Pick([0, 501, -1, int.MaxValue]), ScaleX = float.NaN, LocY = float.PositiveInfinity, parentID = 501 };
                    levels[0].allTransformData.AddRange(Enumerable.Repeat(place, places));
                    done.Add($"{places} hostile places");
                    break;
                case 6:
                    MainData main = data.mainData;
                    main.persistentScriptData = hostile.Chance(0.5) ? null : [.. Enumerable.Repeat(new ScriptData(hostile.Pick([0, 501, -1]), hostile.Pick(s_texts)), hostile.Pick([1, 1000]))];
                    main.timeScale = hostile.Pick([float.NaN, float.PositiveInfinity, -1f, 0f, 1e30f]);
                    main.currentPlayerID = hostile.Pick([-1, 0, int.MaxValue, int.MinValue]);
                    main.activeConversation = hostile.Pick([-1, 0, int.MaxValue]);
                    main.selectedInventoryID = hostile.Pick([-1, 0, int.MaxValue]);
                    main.movementMethod = hostile.Pick([-1, 99, int.MinValue]);
                    data.mainData = main;
                    done.Add("hostile main numbers");
                    break;
                case 8:
                    // Any numbers in a few of the player records' number fields.
                    FieldInfo number = hostile.Pick(s_playerNumbers);
                    object value = number.FieldType == typeof(float) ? hostile.Chance(0.7) ? hostile.Pick(s_floats) : hostile.AnyFloat() : (object)hostile.Pick(s_ints);
                    foreach (PlayerData player in data.playerData)
                        number.SetValue(player, value);
                    done.Add("player " + number.Name + " = " + value);
                    break;
                case 9 when levels.Count > 0 && levels[0].allScriptData.Count > 1:
                    // Each component handed another's text.
                    List<ScriptData> records = levels[0].allScriptData;
                    string firstText = records[0].data;
                    for (int k = 0; k < records.Count; k++)
                        records[k] = new ScriptData(records[k].objectID, k + 1 < records.Count ? records[k + 1].data : firstText);
                    done.Add("component texts swapped");
                    break;
                default:
                    if (hostile.Chance(0.5))
                        data.playerData.Clear();
                    else if (levels.Count > 0)
                        levels.RemoveAt(hostile.Next(levels.Count));
                    done.Add("a record removed");
                    break;
            }
        }
        return string.Join("; ", done);
    }

    // Text field number i (main, player, scene, then the component records' texts) set to the value.
    private static string SetText(int i, string? value, SaveData data, List<SingleLevelData> levels)
    {
        if (i < s_mainTexts.Length)
        {
            data.mainData = With(data.mainData, s_mainTexts[i], value);
            return "main " + s_mainTexts[i].Name + " = " + Show(value);
        }
        i -= s_mainTexts.Length;
        if (i < s_playerTexts.Length)
        {
            foreach (PlayerData player in data.playerData)
                s_playerTexts[i].SetValue(player, value);
            return "player " + s_playerTexts[i].Name + " = " + Show(value);
        }
        i -= s_playerTexts.Length;
        if (i < s_levelTexts.Length)
        {
            foreach (SingleLevelData level in levels)
                s_levelTexts[i].SetValue(level, value);
            return "scene " + s_levelTexts[i].Name + " = " + Show(value);
        }
        foreach (SingleLevelData level in levels)
            for (int k = 0; k < level.allScriptData.Count; k++)
                level.allScriptData[k] = new ScriptData(level.allScriptData[k].objectID, value!);
        return "component data = " + Show(value);
    }

    private static string Show(string? value) => value is null ? "null" : value.Length > 40 ? value[..40] + "..." : value;

    private void Load(string text)
    {
        File.WriteAllText(SaveWorld.FileOf(1), text);
        _world.Events.Clear();
        _world.World.Logs.Clear();
        SaveSystem.LoadGame(1);
        // Until the load has ended and a few frames after, so that a second ending would be seen.
        for (int frame = 0; frame < 50 && _world.Events.Count == 0; frame++)
            _world.Step();
        _world.Step(3);
    }

    [Fact]
    public void StructurallyHostileSavesLoadOrFailOnceWithoutThrowing()
    {
        string text = RealSave();
        var hostile = new Hostile(4747);
        int loaded = 0;
        Fuzz.Each(2000, i =>
        {
            Assert.True(SaveText.TryRead(text, out SaveData? data, out List<SingleLevelData>? levels));
            string change = Change(i, hostile, data, levels);
            return (Change: change, Text: SaveText.Write(data, levels));
        }, input =>
        {
            Load(input.Text);
            Assert.True(_world.Events is ["Loaded"] or ["Load failed 1"], input.Change + ": " + string.Join(", ", _world.Events));
            Assert.Empty(_world.World.Messages(LogLevel.Error));
            loaded += _world.Events[0] == "Loaded" ? 1 : 0;
        }, input => input.Change);
        // Most changes leave a save that loads what still reads.
        Assert.InRange(loaded, 1000, 2000);
    }
}
