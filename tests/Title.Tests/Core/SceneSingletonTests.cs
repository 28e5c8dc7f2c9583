/*
 * Checks which instance a SceneSingleton keeps when a second one appears, when scenes change and
 * when its scene closes. Counted is a minimal singleton that counts its Init calls, so a test can
 * see that the instance kept was set up once and a rejected one not at all.
 */
using Stage;

namespace Title.Tests.Core;

public sealed class SceneSingletonTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class Counted : SceneSingleton<Counted>
    {
        public int Inits;

        protected override void Init() => Inits++;
    }

    [Fact]
    public void TheFirstInstanceWinsAndALaterOneDestroysItsWholeObject()
    {
        _world.Open("Game");
        Counted first = TitleWorld.Add<Counted>("First");
        Counted second = TitleWorld.Add<Counted>("Second");
        var child = new SceneObject("Child");
        // The child hangs under the losing instance to show that its whole object tree goes, not
        // just the component.
        child.Transform.SetParent(second.Transform, keepWorld: false);

        _world.Step();

        Assert.Same(first, Counted.Instance);
        Assert.Equal((1, 0), (first.Inits, second.Inits));
        Assert.False(second.SceneObject.Exists());
        Assert.False(child.Exists());
    }

    [Fact]
    public void APersistentInstanceSurvivesALoadAndTheNewSceneCopyDestroysItself()
    {
        Counted? copy = null;
        // The builder runs whenever Game opens, so copy first holds the surviving instance and,
        // after the second opening, the duplicate that has to go.
        _world.With("Game", () => copy = TitleWorld.Add<Counted>("Endings", c => c.isPersistentObject = true));
        _world.Open("Game");
        Counted first = Counted.Instance!;

        _world.Open("Home");
        _world.Open("Game");

        Assert.Same(first, Counted.Instance);
        Assert.NotSame(first, copy);
        Assert.False(copy!.SceneObject.Exists());
        Assert.Equal(1, first.Inits);
    }

    [Fact]
    public void AnInstanceInASceneThatClosesReadsAsNoneAndTheNextOneTakesItsPlace()
    {
        // Without isPersistentObject the instance ends with its scene, so Instance reads null in
        // Home and the next Game supplies a new one, set up once.
        _world.With("Game", () => TitleWorld.Add<Counted>("Endings"));
        _world.Open("Game");
        Counted first = Counted.Instance!;

        _world.Open("Home");
        Assert.Null(Counted.Instance);

        _world.Open("Game");
        Assert.NotNull(Counted.Instance);
        Assert.NotSame(first, Counted.Instance);
        Assert.Equal(1, Counted.Instance!.Inits);
    }
}
