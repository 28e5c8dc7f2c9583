/*
 * Checks the life of a click marker: it scales towards an end scale, then removes its own scene
 * object. A marker is placed on an object scaled to 2, world time is stepped on, and the scale or
 * the object's existence is read back. The expected scale comes from the marker's own start time,
 * so the test does not depend on the frame in which it started.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class ClickMarkerTests : IDisposable
{
    private readonly InteractionWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static ClickMarker Place(float lifeTime)
    {
        var holder = new SceneObject("Click marker");
        holder.Transform.LocalScale = new Vector3(2f);
        ClickMarker marker = holder.AddComponent<ClickMarker>();
        marker.lifeTime = lifeTime;
        return marker;
    }

    [Fact]
    public void AMarkerShrinksEasingInTowardsItsEndScaleAndIsGoneAtTheEndOfItsLife()
    {
        ClickMarker marker = Place(0.5f);
        marker.endScale = new Vector3(1f);

        _world.Seconds(0.25f);
        // Eased in: after a share t of its life, 1 - cos(t quarter turns) of the way.
        float t = (Time.Now - marker.startTime) / 0.5f;
        // Makes sure the sample falls in mid-life, where the easing differs from a straight line.
        // At t = 0.5 the scale should be 2 - (1 - cos 45°), about 1.71, where a linear shrink
        // would give 1.5.
        Assert.InRange(t, 0.3f, 0.6f);
        Assert.Equal(2f - (1f - MathF.Cos(t * MathF.PI / 2f)), marker.Transform.LocalScale.X, 0.01f);

        // 0.25 + 0.3 seconds is past the life of 0.5.
        _world.Seconds(0.3f);
        Assert.False(marker.SceneObject.Exists());
    }

    [Fact]
    public void AMarkerWithoutALifeIsGoneAtOnceAndNeverScales()
    {
        ClickMarker marker = Place(0f);

        _world.Step();

        Assert.False(marker.SceneObject.Exists());
        // The transform can still be read after removal, and still holds the 2 it was placed with.
        Assert.Equal(new Vector3(2f), marker.Transform.LocalScale);
    }
}
