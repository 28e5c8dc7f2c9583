/*
 * Checks that switching a CustomTriggerCollider also switches the trigger and the colliders on its
 * object, with one collider and with three.
 */
using Stage;
using Tale;

namespace Title.Tests.Triggers;

public sealed class CustomTriggerColliderTests : IDisposable
{
    private readonly TitleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheTriggerSwitchesItsExtraCollidersWithIt(int colliders)
    {
        CustomTriggerCollider? zone = null;
        _scene.Open(_ =>
        {
            var holder = new SceneObject("Zone");
            // The colliders and the trigger are added before the CustomTriggerCollider, which
            // finds them by itself: the test never assigns trigger or allColliders.
            for (int i = 0; i < colliders; i++)
                holder.AddComponent<BoxCollider>().IsTrigger = true;
            holder.AddComponent<Tale_Trigger>();
            zone = holder.AddComponent<CustomTriggerCollider>();
        });

        zone!.SetTriggerState(false);

        Assert.False(zone.trigger!.IsOn());
        Assert.All(zone.allColliders, c => Assert.False(c.Enabled));

        zone.SetTriggerState(true);

        Assert.True(zone.trigger.IsOn());
        Assert.All(zone.allColliders, c => Assert.True(c.Enabled));
    }
}
