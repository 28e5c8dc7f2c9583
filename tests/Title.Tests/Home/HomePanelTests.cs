/*
 * Checks that the home panel's new-game click runs its start action when the host reports an
 * authenticated player, and not otherwise. The host is installed before the scene opens, so it is
 * in place when the gate component is created.
 */
using Bridge;
using Stage;
using Tale;

namespace Title.Tests.Home;

public sealed class HomePanelTests : IDisposable
{
    private readonly TitleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private sealed class CountingList : ActionListAsset
    {
        public int Runs;
        public override void Interact() => Runs++;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ANewGameStartsOnlyOnceTheGateIsPassed(bool authenticated, int runs)
    {
        var host = new FakeHost { Authenticated = authenticated };
        HostActivity.Install(_scene.World.App, host);
        var start = new CountingList();
        UIHomePanel home = null!;
        _scene.Open(_ =>
        {
            new SceneObject("Gate").AddComponent<AntiAddictionManager>();
            home = new SceneObject("Home").AddComponent<UIHomePanel>();
            home.startGameAction = start;
            home.clickClip = TitleScene.Clip();
        });

        home.OnStartNewGameClick();

        Assert.Equal(runs, start.Runs);
        // The click sound is expected in both cases, so a refused start is still audible.
        Assert.Equal(1, _scene.DefaultSource.OneShotCount);
    }
}
