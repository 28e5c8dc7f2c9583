/*
 * Checks how SendMessage picks a method by name and argument, using beacons that note in Heard
 * which method ran.
 */
namespace Stage.Tests.Objects;

public sealed class MessageTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private class Beacon : Behaviour
    {
        public readonly List<string> Heard = new();

        public void TurnOn() => Heard.Add("base on");

        private void Dim(int level) => Heard.Add($"dim {level}");

        private void Dim() => Heard.Add("dim");
    }

    private sealed class FlashingBeacon : Beacon
    {
        /// <summary>
        /// Hides the base method without overriding it, so both exist on the object and the lookup
        /// must stop at the derived one.
        /// </summary>
        public new void TurnOn() => Heard.Add("spot on");
    }

    [Fact]
    public void AMessageReachesTheMostDerivedMethodOnceAndFindsTheOverloadForItsArgument()
    {
        var o = new SceneObject("Beacon");
        FlashingBeacon spot = o.AddComponent<FlashingBeacon>();

        o.SendMessage("TurnOn");
        // Dim is private to the base class, so the search has to go through the base types as
        // well.
        o.SendMessage("Dim", 3);
        o.SendMessage("Dim");
        // No method has this name, and the call must pass without throwing.
        o.SendMessage("NobodyHasThis", 1);

        Assert.Equal(["spot on", "dim 3", "dim"], spot.Heard);
    }

    [Fact]
    public void AnInactiveObjectHearsNothing()
    {
        var o = new SceneObject("Beacon");
        Beacon lamp = o.AddComponent<Beacon>();
        o.SetActive(false);

        o.SendMessage("TurnOn");

        Assert.Empty(lamp.Heard);
    }
}
