/*
 * Tests the actions that turn hotspots on and off, switch their interaction buttons, rename them
 * and hide their objects, with the check that reads a button's state. The constructor builds a
 * world holding a Door with a child Knob and logs hotspot events as short strings in `_events`, so
 * a test can compare both the events and their order. Tests mostly build an action with a
 * `CreateNew` factory, pass it through `Run`, then look at the hotspots, the log and the world's
 * warnings. An action must receive `AssignValues` before it runs, since that call settles which
 * hotspot and values it works on.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Interactions;

namespace Tale.Tests.ActionLibrary;

public sealed class HotspotActionTests : IDisposable
{
    private readonly InteractionWorld _world;
    private readonly Hotspot _door;
    private readonly Hotspot _knob;
    /// <summary>
    /// Entries read "on Door", "off Knob" or "state Door False", in the order raised.
    /// </summary>
    private readonly List<string> _events = new();

    public HotspotActionTests()
    {
        // The callback fills locals because a readonly field can't be assigned inside a lambda,
        // even in a constructor. They hold null until the callback has run, so the fields are set
        // only after the world is built.
        Hotspot door = null!, knob = null!;
        _world = new InteractionWorld(s => s.deactivatedLayer = "Ignore Raycast", _ =>
        {
            // Two buttons give the Door Use interactions 0 and 1; tests below rely on index 3
            // being past the end.
            door = InteractionWorld.AddHotspot("Door", Vector3.Zero, new Button(), new Button());
            door.provideLookInteraction = true;
            knob = InteractionWorld.AddHotspot("Knob", Vector3.One, new Button());
            // The parent link is what lets a disable with children reach the Knob.
            knob.Transform.SetParent(door.Transform, keepWorld: true);
        });
        (_door, _knob) = (door, knob);
        // Subscribing after the world is built keeps anything raised during setup out of the log.
        EventManager.OnHotspotTurnOn += h => _events.Add("on " + h.Name);
        EventManager.OnHotspotTurnOff += h => _events.Add("off " + h.Name);
        EventManager.OnHotspotSetInteractionState += (h, b, state) => _events.Add("state " + h.Name + " " + state);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Null stands for no parameters, so the action keeps its authored fields. The returned number
    /// is the action's wait, where 0 means it finished at once.
    /// </summary>
    private static float Run(Action action)
    {
        action.AssignValues(null);
        return action.Run();
    }

    [Theory]
    [InlineData(false, "off Door", true)]
    [InlineData(true, "off Door,off Knob", false)]
    public void DisablingAHotspotPutsItOnTheDeactivatedLayerAndWithChildrenItsChildHotspotsToo(bool children, string events, bool knobOn)
    {
        // Without children the Knob stays on and only "off Door" is logged; with them the Door's
        // event comes before the Knob's.
        Run(ActionHotspotEnable.CreateNew(_door, ChangeType.Disable, children));

        Assert.Equal(events, string.Join(",", _events));
        Assert.Equal((false, knobOn), (_door.IsOn(), _knob.IsOn()));
        Assert.Equal(NavigationLayers.IndexOf("Ignore Raycast"), _door.SceneObject.Layer);
    }

    [Fact]
    public void EnablingAHotspotAgainBringsItBackToTheHotspotLayerAndRaisesTheEventOnce()
    {
        Run(ActionHotspotEnable.CreateNew(_door, ChangeType.Disable));
        Run(ActionHotspotEnable.CreateNew(_door, ChangeType.Enable));
        // The second enable finds the Door already on, so three runs leave two log entries.
        Run(ActionHotspotEnable.CreateNew(_door, ChangeType.Enable));

        Assert.Equal(["off Door", "on Door"], _events);
        Assert.Equal(NavigationLayers.IndexOf("Default"), _door.SceneObject.Layer);
    }

    /// <summary>
    /// The last number is a Use button that must stay enabled. In the Examine row both indexes are
    /// 0, which proves that the type, and not just the number, picks the button.
    /// </summary>
    [Theory]
    [InlineData(InteractionType.Use, 1, 0)]
    [InlineData(InteractionType.Use, 0, 1)]
    [InlineData(InteractionType.Examine, 0, 0)]
    public void ChangingAnInteractionSwitchesOnlyThatButtonAndTheCheckSeesIt(InteractionType type, int number, int untouchedUseButton)
    {
        Run(ActionInteraction.CreateNew(_door, type, number, ChangeType.Disable));

        Assert.False(Check(type, number));
        Assert.True(Check(InteractionType.Use, untouchedUseButton));
        Assert.Equal(["state Door False"], _events);
    }

    /// <summary>
    /// Builds a new check for each question, so no state carries over from an earlier answer.
    /// </summary>
    private bool Check(InteractionType type, int number)
    {
        var check = ActionInteractionCheck.CreateNew(_door, type, number);
        check.AssignValues(null);
        return check.CheckCondition();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHotspotHiddenByVisibilityStaysHiddenAndUndrawnWhenItIsDisabledAndAfterwards(bool highlighted)
    {
        MeshRenderer renderer = _door.SceneObject.AddComponent<MeshRenderer>();
        if (highlighted)
        {
            // Lit as when aimed at, so that turning the hotspot off fades its highlight out.
            _door.highlight = _door.SceneObject.AddComponent<Highlight>();
            _world.Step();
            _door.highlight.HighlightOn();
            _world.Step(30);
        }

        // Hiding comes before disabling, so a highlight fade set off by the disable acts on a
        // renderer that is already off. The 30 steps afterwards give that fade time to run, and it
        // must not switch the renderer back on.
        Run(ActionVisible.CreateNew(_door.SceneObject, VisState.Invisible));
        Run(ActionHotspotEnable.CreateNew(_door, ChangeType.Disable));
        _world.Step(30);

        Assert.False(renderer.Enabled);
        // What the window draws: the enabled renderers of the render world.
        Assert.DoesNotContain(renderer, StageApp.Current.GetSystem<RenderWorld>().Renderers);
    }

    [Fact]
    public void SettingAnInteractionToTheStateItHasRaisesNothing()
    {
        Run(ActionInteraction.CreateNew(_door, InteractionType.Use, 0, ChangeType.Enable));

        Assert.Empty(_events);
    }

    [Fact]
    public void ChangingAUseButtonPastTheListWarnsAndStillResetsTheIcon()
    {
        // Only an icon with id 0 is added, so button 0 first resolves to it, and iconID 5 then
        // matches nothing. The icon turning null after the run shows that it was looked up again
        // even though button 3 doesn't exist.
        _world.World.References.cursorManager!.cursorIcons.Add(new CursorIcon { id = 0, label = "Use" });
        _door.useButtons[0].iconID = 0;
        CursorIcon? before = _door.GetMainIcon();
        _door.useButtons[0].iconID = 5;

        Run(ActionInteraction.CreateNew(_door, InteractionType.Use, 3, ChangeType.Disable));

        Assert.NotNull(before);
        Assert.Null(_door.GetMainIcon());
        Assert.Contains("Cannot change Hotspot Door's Use button 3 because it doesn't exist!", _world.Warnings);
    }

    [Fact]
    public void CheckingAnInventoryButtonPastTheListWarnsAndIsFalse()
    {
        // The Door was given no inventory buttons, so even index 0 is out of range.
        var check = ActionInteractionCheck.CreateNew(_door, InteractionType.Inventory, 0);
        check.AssignValues(null);

        Assert.False(check.CheckCondition());
        Assert.Contains("Cannot check Hotspot Door's Inventory button 0 because it doesn't exist!", _world.Warnings);
    }

    [Fact]
    public void RenamingGivesTheHotspotItsNewLabel()
    {
        Run(ActionRename.CreateNew(_door, "Front door"));

        Assert.Equal("Front door", _door.GetName(0));
    }

    [Theory]
    [InlineData("", "Door")]
    [InlineData("Back door", "Back door")]
    public void RenamingTakesTheNameFromAStringParameterAndAnEmptyNameLeavesTheOldOne(string parameterValue, string expected)
    {
        // The parameter with ID 4 replaces the authored "Front door". An empty value therefore
        // leaves "Door" in place and doesn't fall back to the authored text.
        var rename = new ActionRename { hotspot = _door, newName = "Front door", newNameParameterID = 4 };
        rename.AssignValues([new ActionParameter { ID = 4, parameterType = ParameterType.String, stringValue = parameterValue }]);

        rename.Run();

        Assert.Equal(expected, _door.GetName(0));
    }

    [Fact]
    public void TheHotspotCanComeFromASceneObjectParameter()
    {
        // No hotspot is set directly; parameterID 0 matches the parameter's ID, and its scene
        // object leads to the Knob.
        var disable = new ActionHotspotEnable { changeType = ChangeType.Disable, parameterID = 0 };
        disable.AssignValues([new ActionParameter { ID = 0, parameterType = ParameterType.SceneObject, intValue = 0, sceneObject = _knob.SceneObject }]);

        disable.Run();

        Assert.Equal((true, false), (_door.IsOn(), _knob.IsOn()));
    }

    [Fact]
    public void WithoutAHotspotEveryKindDoesNothingAndTheCheckIsFalse()
    {
        // Each action must return 0 without a hotspot, so a list that runs it isn't held up, and
        // no event may be logged.
        var check = ActionInteractionCheck.CreateNew(null, InteractionType.Use, 0);
        check.AssignValues(null);

        Assert.Equal(0f, Run(ActionHotspotEnable.CreateNew(null, ChangeType.Disable)));
        Assert.Equal(0f, Run(ActionInteraction.CreateNew(null, InteractionType.Use, 0, ChangeType.Disable)));
        Assert.Equal(0f, Run(ActionRename.CreateNew(null, "Nothing")));
        Assert.False(check.CheckCondition());
        Assert.Empty(_events);
    }

    [Fact]
    public void TheHotspotCanBeFoundByTheConstantIdentifierOfItsObject()
    {
        _knob.SceneObject.AddComponent<ConstantID>().constantID = 55;
        // The Door is assigned directly while 55 belongs to the Knob. Only the Knob goes off, so
        // the identifier wins over the direct reference.
        var disable = new ActionHotspotEnable { changeType = ChangeType.Disable, hotspot = _door, constantID = 55 };

        Run(disable);

        Assert.Equal((true, false), (_door.IsOn(), _knob.IsOn()));
    }
}
