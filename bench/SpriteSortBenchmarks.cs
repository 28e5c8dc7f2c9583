using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// Sorting 600 see-through sprites for a camera, as the window does for every camera each frame: 300 loose ones and
/// 100 characters of three parts each under a sorting group, by distance or by depth along the view.
/// </summary>
[MemoryDiagnoser]
public class SpriteSortBenchmarks
{
    private StageApp _app = null!;
    private Camera _camera = null!;
    private SpriteDrawOrder _order = null!;
    private readonly List<Renderer> _sprites = new();

    /// <summary>The camera's sort mode.</summary>
    [Params(TransparencySortMode.Perspective, TransparencySortMode.Orthographic)]
    public TransparencySortMode Mode;

    /// <summary>Scatters the sprites and groups in front of the camera.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _camera.TransparencySortMode = Mode;
        _order = new SpriteDrawOrder(_app.Project);
        var random = new Random(7);
        Vector3 Somewhere() => new((float)random.NextDouble() * 40f - 20f, (float)random.NextDouble() * 10f, (float)random.NextDouble() * 50f + 1f);
        for (int i = 0; i < 300; i++)
            _sprites.Add(Sprite($"Loose {i}", null, Somewhere(), i % 3));
        for (int i = 0; i < 100; i++)
        {
            var character = new SceneObject($"Character {i}");
            character.Transform.Position = Somewhere();
            character.AddComponent<SortingGroup>().SortingOrder = i % 3;
            for (int part = 0; part < 3; part++)
                _sprites.Add(Sprite($"Part {part}", character.Transform, character.Transform.Position + new Vector3(0f, part * 0.5f, 0f), part));
        }
        _app.Step(2);
        _order.Sort(_sprites, _camera);
        if (_sprites.Count != 600 || SortingGroup.Of(_sprites.First(s => s.SceneObject.Name == "Part 1")) is null)
            throw new InvalidOperationException("The set-up did not make 600 sprites with grouped characters.");
    }

    private static SpriteRenderer Sprite(string name, Transform? parent, Vector3 position, int order)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.Position = position;
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One sort of all the sprites.</summary>
    [Benchmark]
    public int Sort()
    {
        _order.Sort(_sprites, _camera);
        return _sprites.Count;
    }
}
