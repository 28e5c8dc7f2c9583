/*
 * Checks the Singleton base class through a small subclass: the first component becomes the
 * instance, a later one loses its scene object, and the place is free again once the instance is
 * destroyed or its app shut down. No host is installed, as none is needed.
 */
using Stage;

namespace Bridge.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly BridgeWorld _world = new(withHost: false);

    public void Dispose() => _world.Dispose();

    private sealed class Solo : Singleton<Solo>
    {
        public int Created;

        protected override void OnCreate()
        {
            base.OnCreate();
            // OnCreate runs for a duplicate too, so set-up has to ask IsInstance after the base
            // call; here the duplicate's count stays 0.
            if (IsInstance)
                Created++;
        }
    }

    [Fact]
    public void TheFirstComponentIsTheInstanceAndALaterOneLosesItsObject()
    {
        Solo first = BridgeWorld.Add<Solo>("First");
        Solo second = BridgeWorld.Add<Solo>("Second");

        Assert.Same(first, Solo.instance);
        Assert.True(Solo.IsInstanceExists);
        Assert.Equal((1, 0), (first.Created, second.Created));

        _world.Step();

        Assert.False(second.SceneObject.Exists());
        Assert.Same(first, Solo.instance);
    }

    [Fact]
    public void ADestroyedInstanceReadsAsNoneAndMakesRoomForANewOne()
    {
        Solo first = BridgeWorld.Add<Solo>("First");
        EngineObject.Destroy(first.SceneObject);
        _world.Step();

        Assert.Null(Solo.instance);
        Assert.False(Solo.IsInstanceExists);

        Solo next = BridgeWorld.Add<Solo>("Next");
        Assert.Same(next, Solo.instance);
        Assert.Equal(1, next.Created);
    }

    [Fact]
    public void AnInstanceOfAShutDownAppReadsAsNone()
    {
        BridgeWorld.Add<Solo>();

        // Dispose shuts the app down again after the test, so StageApp must bear a second call.
        _world.App.Dispose();

        Assert.False(Solo.IsInstanceExists);
    }
}
