namespace Stage.Tests.Objects;

public sealed class MessageTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private class Lamp : Behaviour
    {
        public readonly List<string> Heard = new();

        public void TurnOn() => Heard.Add("base on");

        private void Dim(int level) => Heard.Add($"dim {level}");

        private void Dim() => Heard.Add("dim");
    }

    private sealed class Spotlight : Lamp
    {
        public new void TurnOn() => Heard.Add("spot on");
    }

    [Fact]
    public void AMessageReachesTheMostDerivedMethodOnceAndFindsTheOverloadForItsArgument()
    {
        var o = new SceneObject("Lamp");
        Spotlight spot = o.AddComponent<Spotlight>();

        o.SendMessage("TurnOn");
        o.SendMessage("Dim", 3);
        o.SendMessage("Dim");
        o.SendMessage("NobodyHasThis", 1);

        Assert.Equal(["spot on", "dim 3", "dim"], spot.Heard);
    }

    [Fact]
    public void AnInactiveObjectHearsNothing()
    {
        var o = new SceneObject("Lamp");
        Lamp lamp = o.AddComponent<Lamp>();
        o.SetActive(false);

        o.SendMessage("TurnOn");

        Assert.Empty(lamp.Heard);
    }
}
