/*
 * Checks that loading a save restores the day and night objects, a lamp, a portal and the mood,
 * and that a light switch lacking its variable only logs a warning. Populate builds the room, with
 * day and mood kept in global variables and the lamp and portal states in component variables. The
 * main test changes the state through the switches, saves, disturbs the objects by hand, then
 * loads and compares.
 */
using Stage;
using Tale;
using Tale.Tests.Save;

namespace Title.Tests.Switches;

public sealed class SwitchesAfterLoadingTests : IDisposable
{
    private const int DayVar = 4, MoodVar = 3;
    private readonly SaveWorld _world = new();
    private SceneObject _sun = null!, _moon = null!, _lamp = null!;
    private DayNightSwitch _dayNight = null!;
    private CustomLightSwitch _light = null!;
    private OcclusionPortalSwitch _portal = null!;
    private MoodChange _mood = null!;

    public SwitchesAfterLoadingTests()
    {
        GameAssemblies.Register();
        List<GVar> vars = _world.World.References.variablesManager!.vars;
        vars.Add(new GVar { id = DayVar, label = "IsDaytime", type = VariableType.Boolean, val = 1 });
        vars.Add(new GVar { id = MoodVar, label = "Mood", type = VariableType.Integer });
        _world.With("Room", Populate);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each run builds new objects and points the fields at them, so the tests read the fields
    /// afresh instead of holding on to earlier objects.
    /// </summary>
    private void Populate()
    {
        _sun = new SceneObject("Sun");
        _moon = new SceneObject("Moon");
        _moon.SetActive(false);
        _dayNight = new SceneObject("Window").AddComponent<DayNightSwitch>();
        _dayNight.isDaytimeGlobalVarID = DayVar;
        _dayNight.dayObjs.Add(_sun);
        _dayNight.nightObjs.Add(_moon);

        _lamp = new SceneObject("Bulb");
        var lampObject = new SceneObject("Lamp");
        // The lamp stays inactive until its variable, constant ID and light list are set, so its
        // components do not start half configured. The doorway below is built the same way.
        lampObject.SetActive(false);
        Variables lampVars = lampObject.AddComponent<Variables>();
        lampVars.vars.Add(new GVar { id = 0, label = "IsOpen", type = VariableType.Boolean, val = 1 });
        // The constant ID ties the saved variables to their object, so the lamp's 21 and the
        // doorway's 22 must differ.
        lampObject.AddComponent<RememberVariables>().constantID = 21;
        _light = lampObject.AddComponent<CustomLightSwitch>();
        _light.affectedLights.Add(_lamp);
        lampObject.SetActive(true);

        var door = new SceneObject("Doorway");
        door.SetActive(false);
        door.AddComponent<OcclusionPortal>();
        // IsOpen gets no value here, unlike the lamp's 1, so the portal counts as closed when the
        // game is saved.
        door.AddComponent<Variables>().vars.Add(new GVar { id = 0, label = "IsOpen", type = VariableType.Boolean });
        door.AddComponent<RememberVariables>().constantID = 22;
        _portal = door.AddComponent<OcclusionPortalSwitch>();
        door.SetActive(true);

        _mood = new SceneObject("Mood").AddComponent<MoodChange>();
        _mood.moodGlobalVarID = MoodVar;
    }

    [Fact]
    public void ALoadPutsDayNightLightsPortalAndMoodBackAsSaved()
    {
        _world.Start();
        // These calls go through the switches, so the variables change along with the objects:
        // night, the lamp from on to off, and a mood of 2. The save records these values.
        _dayNight.ChangeDayNightState(false);
        _light.SwitchLightState();
        _mood.ChangeMood(true, 2);
        Assert.False(_lamp.ActiveSelf);
        Assert.True(_moon.ActiveSelf);
        SaveSystem.SaveGame(1);

        // The scene is put out of step by hand: what a load must mend.
        _sun.SetActive(true);
        _moon.SetActive(false);
        _lamp.SetActive(true);
        _portal.ChangePortalState(true);
        _mood.currentMoodValue = 0;

        // The results are read only after Settle has let the load run its course; a true result
        // from LoadGame is not taken as enough.
        Assert.True(SaveSystem.LoadGame(1));
        _world.Settle();

        Assert.False(_sun.ActiveSelf);
        Assert.True(_moon.ActiveSelf);
        Assert.False(GlobalVariables.GetBooleanValue(DayVar));
        Assert.False(_lamp.ActiveSelf);
        Assert.False(_portal.portal!.Open);
        Assert.Equal(2, _mood.currentMoodValue);
    }

    [Fact]
    public void ASwitchWithoutItsVariableSaysSoAndDoesNothing()
    {
        _world.Start();
        var bare = new SceneObject("Bare lamp");
        var bulb = new SceneObject("Bare bulb");
        // This lamp has no Variables component, so the switch finds no "IsOpen" to toggle: the
        // bulb must stay lit and the warning must name the missing variable.
        CustomLightSwitch lonely = bare.AddComponent<CustomLightSwitch>();
        lonely.affectedLights.Add(bulb);

        lonely.SwitchLightState();

        Assert.True(bulb.ActiveSelf);
        Assert.Contains(_world.Warnings, w => w.Contains("no component variable \"IsOpen\""));
    }
}
