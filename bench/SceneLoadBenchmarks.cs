using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// Loading a generated scene of many objects (groups of ten: a root with a body that falls onto the ground, and nine
/// drawn children, half of them with colliders), its first frame, and reading an animation clip asset of many keys.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private string _folder = "";
    private StageApp _app = null!;

    /// <summary>How many objects the scene holds.</summary>
    [Params(1_000, 10_000)]
    public int Objects;

    /// <summary>Writes the game folder: a build list of one scene and one clip asset.</summary>
    [GlobalSetup]
    public void WriteGame()
    {
        _folder = Path.Combine(Path.GetTempPath(), $"stage-bench-{Environment.ProcessId}-{Objects}");
        Directory.CreateDirectory(Path.Combine(_folder, "scenes"));
        Directory.CreateDirectory(Path.Combine(_folder, "assets"));
        File.WriteAllText(Path.Combine(_folder, "build.json"), """{ "scenes": ["Big"] }""");
        string scene = Path.Combine(_folder, "scenes", "Big.scene.json");
        File.WriteAllText(scene, SceneText(Objects));
        string clip = Path.Combine(_folder, "assets", "Big.asset.json");
        File.WriteAllText(clip, ClipText(Objects / 10, 50));
        Console.WriteLine($"// scene file: {new FileInfo(scene).Length} bytes; clip file: {new FileInfo(clip).Length} bytes");
    }

    /// <summary>Removes the game folder.</summary>
    [GlobalCleanup]
    public void RemoveGame() => Directory.Delete(_folder, recursive: true);

    /// <summary>A fresh app with the game folder read.</summary>
    [IterationSetup(Targets = [nameof(Load), nameof(ReadAsset)])]
    public void OpenGame()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        _app.LoadProject(_folder);
    }

    /// <summary>A fresh app with the scene loaded.</summary>
    [IterationSetup(Target = nameof(FirstFrame))]
    public void OpenScene()
    {
        OpenGame();
        Scenes.Load(0);
        // The first frame must have work to do: every group's body is awake and falls in it.
        int bodies = EngineObject.FindAll<Rigidbody>().Count(body => !body.IsKinematic && !body.IsSleeping());
        if (bodies != Objects / 10)
            throw new InvalidOperationException($"The scene holds {bodies} awake bodies, not one per group.");
    }

    /// <summary>Shuts the app down.</summary>
    [IterationCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>Reads and builds the scene, with every object's create and activate.</summary>
    [Benchmark]
    public Scene? Load() => Scenes.Load(0);

    /// <summary>The first frame of the loaded scene, one physics step long so that the bodies fall in it.</summary>
    [Benchmark]
    public void FirstFrame() => _app.Step(Time.FixedDelta);

    /// <summary>Reads a clip asset of a curve per ten objects, fifty keys each.</summary>
    [Benchmark]
    public AnimationClip? ReadAsset() => ContentFiles.Load<AnimationClip>("assets/Big.asset.json");

    /// <summary>The text of a scene of <paramref name="objects"/> objects in groups of ten, with a ground under them.</summary>
    internal static string SceneText(int objects)
    {
        var text = new StringBuilder("{ \"objects\": [\n");
        text.Append(Inv($"  {{ \"id\": {objects}, \"name\": \"Ground\", \"position\": [600, -0.5, 600], \"components\": [ {{ \"$type\": \"Stage.BoxCollider\", \"_size\": [1300, 1, 1300] }} ] }},\n"));
        for (int i = 0; i < objects; i++)
        {
            if (i > 0)
                text.Append(",\n");
            int group = i / 10;
            if (i % 10 == 0)
            {
                text.Append(Inv($"  {{ \"id\": {i}, \"name\": \"Group {group}\", \"position\": [{group % 100 * 12}, 2, {group / 100 * 12}], "));
                text.Append("\"components\": [ { \"$type\": \"Stage.Rigidbody\" }, { \"$type\": \"Stage.SphereCollider\" } ] }");
                continue;
            }
            int k = i % 10;
            text.Append(Inv($"  {{ \"id\": {i}, \"name\": \"Prop {i}\", \"parent\": {group * 10}, \"position\": [{k % 3 * 3}, 0.5, {k / 3 * 3}], "));
            text.Append(Inv($"\"rotation\": [0, {k * 36}, 0], \"scale\": [1, {1 + k * 0.1f}, 1], \"components\": [\n"));
            text.Append(Inv($"    {{ \"$type\": \"Stage.MeshRenderer\", \"Primitive\": \"{(k % 2 == 0 ? "Cube" : "Sphere")}\", \"Color\": [{k * 0.1f}, 0.5, 0.25] }}"));
            if (k % 2 == 0)
                text.Append(",\n    { \"$type\": \"Stage.BoxCollider\", \"_size\": [1, 1, 1] }");
            text.Append(" ] }");
        }
        return text.Append("\n] }\n").ToString();
    }

    private static string ClipText(int curves, int keys)
    {
        var text = new StringBuilder("{ \"$type\": \"Stage.AnimationClip\", \"FrameRate\": 30, \"Curves\": [\n");
        for (int c = 0; c < curves; c++)
        {
            if (c > 0)
                text.Append(",\n");
            text.Append(Inv($"  {{ \"Path\": \"Rig/Bone {c}\", \"Property\": \"PositionY\", \"Curve\": {{ \"_keys\": ["));
            for (int k = 0; k < keys; k++)
                text.Append(Inv($"{(k > 0 ? ", " : "")}{{ \"Time\": {k / 30f}, \"Value\": {MathF.Sin(k * 0.2f + c)}, \"InTangent\": 0, \"OutTangent\": 0 }}"));
            text.Append("] } }");
        }
        return text.Append("\n] }\n").ToString();
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
