using Stage;
using Tale.Tests.Interactions;

namespace Tale.Tests.ActionLibrary;

public sealed class InputActionTests : IDisposable
{
    private readonly InteractionWorld _world = new(s =>
    {
        s.inputMethod = InputMethod.MouseAndKeyboard;
        s.activeInputs = [new ActiveInput(2) { inputName = "Torch" }];
    });

    public void Dispose() => _world.Dispose();

    private static PlayerQTE Qte => VuvuVevaraz.playerQTE!;

    [Theory]
    [InlineData(2, false, false, "")]
    [InlineData(7, false, true, "Couldn't find the Active Input with ID=7")]
    public void ToggleActiveSwitchesTheInputWithThatIdentifier(int id, bool state, bool expected, string warning)
    {
        var toggle = ActionInputActive.CreateNew(id, state);

        toggle.Run();

        Assert.Equal(expected, _world.Settings.activeInputs[0].isEnabled);
        Assert.Equal(warning, string.Join("", _world.Warnings));
    }

    [Fact]
    public void ACheckOfADoubleClickMadeAsTheActionStartsIsSeenOnTheNextFrame()
    {
        var check = ActionInputCheck.CreateNew_TapOrClick(requireDoubleClick: true);
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        _world.Device.Release(Key.Mouse0);
        _world.Step(3);
        _world.Device.Press(Key.Mouse0);
        _world.Step();

        float first = check.Run();
        _world.Step();
        float second = check.Run();

        Assert.Equal((-1f / 6f, 0f), (first, second));
        Assert.True(check.CheckCondition());
    }

    [Fact]
    public void AQteWithNoTimeEndsAtOnceWithoutShowingItsMenu()
    {
        var qte = ActionQTE.CreateNew_ButtonMash("Mash", 0f, 3, menuName: "QTE menu");
        qte.AssignValues(null);

        Assert.Equal(0f, qte.Run());
        Assert.False(Qte.QTEIsActive());
    }

    [Theory]
    [InlineData(QTEType.ButtonMash, true)]
    [InlineData(QTEType.SingleAxis, false)]
    public void AQteWithNoInputRunsOnATouchScreenAsATapExceptOnAnAxis(QTEType type, bool runs)
    {
        _world.Settings.inputMethod = InputMethod.TouchScreen;
        var qte = new ActionQTE { qteType = type, duration = 2f, targetPresses = 2 };
        qte.AssignValues(null);

        float result = qte.Run();

        Assert.Equal(runs ? -1f : 0f, result);
        Assert.Equal(runs, Qte.QTEIsActive());
    }

    [Fact]
    public void AQteWaitsWhileRunningAndItsCheckIsTrueOnAWin()
    {
        var qte = ActionQTE.CreateNew_SingleKeypress("Jump", 2f);
        qte.AssignValues(null);
        qte.Run();
        float waiting = qte.Run();
        Qte.Win();

        Assert.Equal((-1f, 0f), (waiting, qte.Run()));
        Assert.True(qte.CheckCondition());
    }
}
