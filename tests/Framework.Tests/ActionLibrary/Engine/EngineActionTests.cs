/*
 * Exercises the actions that check the platform, lock or unlock game systems, change the time
 * scale and quit. Simple cases call Run on the action directly and compare state before and after;
 * cases about list flow use a Cutscene with a Count action behind. The time scale is static, so
 * Dispose puts it back to 1 for whatever runs next.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

/// <summary>Platform checks, system switches, the time scale and ending the game.</summary>
public sealed class EngineActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose()
    {
        Time.Scale = 1f;
        _scene.Dispose();
    }

    [Theory]
    [InlineData(PlatformType.Desktop, false)]
    [InlineData(PlatformType.iOS, false)]
    [InlineData(PlatformType.Linux, false)]
    [InlineData(PlatformType.TouchScreen, true)]
    [InlineData(PlatformType.Android, true)]
    public void ThisBuildIsTheTouchScreenPhoneBuild(PlatformType platform, bool holds) =>
        Assert.Equal(holds, ActionPlatformCheck.CreateNew(platform).CheckCondition());

    /// <summary>
    /// Packs five switches into one string so that a single comparison covers them: interaction,
    /// draggables, movement, cameras, triggers. Locks that are stored as "off" or "disabled" are
    /// negated, so True means usable in each place.
    /// </summary>
    private static string Systems()
    {
        StateHandler handler = VuvuVevaraz.stateHandler!;
        return string.Join(" ", handler.CanInteract(), handler.CanInteractWithDraggables(), !handler.MovementIsOff,
            !handler.AreCamerasDisabled(), !handler.AreTriggersDisabled());
    }

    [Fact]
    public void ManagingSystemsWithNothingToChangeChangesNothing()
    {
        string before = Systems();
        MovementMethod method = _scene.World.Settings.movementMethod;

        ActionSystemLock.CreateNew().Run();

        Assert.Equal(before, Systems());
        Assert.Equal(method, _scene.World.Settings.movementMethod);
    }

    [Fact]
    public void EachSystemIsSwitchedAsAsked()
    {
        ActionSystemLock.CreateNew(interactionLock: LockType.Disabled, movementLock: LockType.Disabled, triggerLock: LockType.Disabled).Run();
        string off = Systems();
        // Movement is not named in this second call, so its earlier lock must survive. The strings
        // go from "False True False True False" to "True True False True True", with the third
        // place still False.
        ActionSystemLock.CreateNew(interactionLock: LockType.Enabled, triggerLock: LockType.Enabled).Run();

        Assert.Equal("False True False True False", off);
        Assert.Equal("True True False True True", Systems());
    }

    /// <summary>
    /// Both switches start out true, so an unchanged value shows as true. Enabled refers to saving,
    /// which is why it turns lockSave to false. On a touch screen the keyboard switch keeps its
    /// true even when Disabled is asked for, while the save lock still changes.
    /// </summary>
    [Theory]
    [InlineData(LockType.Disabled, InputMethod.MouseAndKeyboard, true, false)]
    [InlineData(LockType.Enabled, InputMethod.MouseAndKeyboard, false, true)]
    [InlineData(LockType.NoChange, InputMethod.MouseAndKeyboard, true, true)]
    [InlineData(LockType.Disabled, InputMethod.TouchScreen, true, true)]
    [InlineData(LockType.Enabled, InputMethod.TouchScreen, false, true)]
    public void TheSaveLockAndKeyboardMenusInGameplayAreSwitchedTheKeyboardNotOnATouchScreen(LockType lockType, InputMethod inputMethod,
        bool saveLocked, bool keyboardMenus)
    {
        _scene.World.Settings.inputMethod = inputMethod;
        VuvuVevaraz.playerMenus!.SetManualSaveLock(true);
        VuvuVevaraz.playerInput!.CanKeyboardControlMenusDuringGameplay = true;

        new ActionSystemLock { saveLock = lockType, keyboardGameplayMenusLock = lockType }.Run();

        Assert.Equal(saveLocked, VuvuVevaraz.playerMenus.lockSave);
        Assert.Equal(keyboardMenus, VuvuVevaraz.playerInput.CanKeyboardControlMenusDuringGameplay);
    }

    [Fact]
    public void TheMovementMethodChangesAndTheCursorLockIsSetUpForIt()
    {
        _scene.World.Settings.movementMethod = MovementMethod.FirstPerson;
        // The flag is set beforehand so that the switch from first person to point and click has
        // something to clear.
        VuvuVevaraz.playerInput!.toggleCursorOn = true;

        new ActionSystemLock { changeMovementMethod = true, newMovementMethod = MovementMethod.PointAndClick }.Run();

        Assert.Equal(MovementMethod.PointAndClick, _scene.World.Settings.movementMethod);
        Assert.False(VuvuVevaraz.playerInput.toggleCursorOn);
    }

    [Fact]
    public void TheTimeScaleIsSetAtOnce()
    {
        Cutscene list = Add<Cutscene>("List", ActionTimescale.CreateNew(2f), Count("after"));

        list.Interact();

        // No frame is stepped, so the scale must be set, and the list must have finished, within
        // Interact.
        Assert.Equal(2f, Time.Scale);
        Assert.Equal(2f, VuvuVevaraz.playerInput!.timeScale);
        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void ATimeScaleOfZeroOrLessIsRefusedAndTheOldOneKept()
    {
        VuvuVevaraz.playerInput!.SetTimeScale(1.5f);
        ActionTimescale change = ActionTimescale.CreateNew(3f);
        change.parameterID = 0;
        Cutscene list = Add<Cutscene>("List", change);
        list.useParameters = true;
        // The parameter with ID 0 replaces the action's valid 3 with -0.5, so what gets refused is
        // the resolved value. Both the engine's scale and the warning are checked, and the earlier
        // 1.5 must stand.
        list.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Float, floatValue = -0.5f });

        list.Interact();

        Assert.Equal(1.5f, Time.Scale);
        Assert.Contains("Cannot set timescale to zero!", _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AWaitingCurveHoldsTheListUntilItsLastKeyAndLeavesItsValue()
    {
        // The scale falls from 1 to 0.5 over 0.4 second, so two frames in it is still between the
        // two.
        var curve = AnimationCurve.Linear(0f, 1f, 0.4f, 0.5f);
        Cutscene list = Add<Cutscene>("List", ActionTimescale.CreateNew(curve, waitUntilFinish: true), Count("after"));

        list.Interact();
        _scene.Step(2);
        Assert.Empty(Runs);
        Assert.InRange(Time.Scale, 0.5f, 1f);
        // The curve changes the very scale that time runs at, so the margin is wide: even if each
        // frame counted at half speed, 14 frames would make 0.7 second, well past the last key.
        _scene.Step(12);

        Assert.Equal(["run after"], Runs);
        Assert.Equal(0.5f, Time.Scale);
        Assert.False(VuvuVevaraz.playerInput!.HasTimeCurve());
    }

    [Fact]
    public void QuittingAsksTheAppToQuit()
    {
        Cutscene list = Add<Cutscene>("List", ActionEndGame.CreateNew_QuitGame(), Count("never"));

        list.Interact();

        Assert.True(_scene.World.App.QuitRequested);
        // Quitting only raises a request that the test can read, and the list must not go on to
        // the next action after it.
        Assert.Empty(Runs);
    }
}
