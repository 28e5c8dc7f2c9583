/*
 * Checks two scene components: `_Collision`, which switches a collider and optionally its object's
 * layer, and `Invisible`, which disables renderers on an object and its children. Each test builds
 * its objects inside a started `InteractionWorld`, triggers the component and reads back the
 * enabled flags and layers. The world has to exist first because `Layer` looks names up in the
 * current app's project.
 */
using Stage;

namespace Tale.Tests.Interactions;

public sealed class SmallSwitchTests : IDisposable
{
    private readonly InteractionWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static int Layer(string name) => StageApp.Current.Project.LayerIndex(name);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACollisionSwitchTurnsItsColliderOffAndOnWithTheHotspotLayersUnlessToldToLeaveTheLayer(bool controlsLayer)
    {
        var holder = new SceneObject("Gate");
        BoxCollider box = holder.AddComponent<BoxCollider>();
        _Collision collision = holder.AddComponent<_Collision>();
        collision.controlsObjectLayer = controlsLayer;
        // Kept so that the rows with `controlsLayer` false can show the layer untouched by both
        // calls.
        int before = holder.Layer;

        collision.TurnOff();
        Assert.False(box.Enabled);
        Assert.Equal(controlsLayer ? Layer("Ignore Raycast") : before, holder.Layer);

        collision.TurnOn();
        Assert.True(box.Enabled);
        // "Default" is expected because `InteractionWorld` sets it as the hotspot layer.
        Assert.Equal(controlsLayer ? Layer("Default") : before, holder.Layer);
    }

    [Fact]
    public void ACollisionSwitchWithoutA3DColliderSwitchesThe2DOne()
    {
        var holder = new SceneObject("Flat gate");
        BoxCollider2D box = holder.AddComponent<BoxCollider2D>();

        holder.AddComponent<_Collision>().TurnOff();

        Assert.False(box.Enabled);
    }

    // A parent with a renderer, an active child and an inactive child, each with a renderer.
    [Theory]
    [InlineData(ChildrenToAffect.None, true, new[] { false, true, true })]
    [InlineData(ChildrenToAffect.None, false, new[] { true, true, true })]
    [InlineData(ChildrenToAffect.OnlyActive, true, new[] { false, false, true })]
    [InlineData(ChildrenToAffect.All, false, new[] { true, false, false })]
    public void AnInvisibleHidesItsOwnRendererAndTheChildrensItIsAskedTo(ChildrenToAffect children, bool own, bool[] stillShown)
    {
        var parent = new SceneObject("Ghost");
        // The parent stays inactive until the fields of `Invisible` are set; activating it below
        // is what makes the component act on them.
        parent.SetActive(false);
        // The order is parent, active child, inactive child, matching `stillShown`. With
        // `OnlyActive` and `own` true the result is false, false, true.
        MeshRenderer[] renderers = [parent.AddComponent<MeshRenderer>(), Child(parent, "Arm", true), Child(parent, "Hidden arm", false)];
        Invisible invisible = parent.AddComponent<Invisible>();
        invisible.childrenToAffect = children;
        invisible.affectOwnSceneObject = own;

        parent.SetActive(true);

        Assert.Equal(stillShown, renderers.Select(r => r.Enabled).ToArray());
    }

    /// <summary>
    /// `active` sets the child's own flag, which is what tells the two children apart while the
    /// parent is still inactive.
    /// </summary>
    private static MeshRenderer Child(SceneObject parent, string name, bool active)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        child.SetActive(active);
        return child.AddComponent<MeshRenderer>();
    }
}
