/*
 * Runs the title's own story actions in an opened scene and checks what they change: menus,
 * labels, endings and day or night. Open fills the scene with an ending controller, a soliloquy
 * controller and the scroll panel. Run hands an action its parameters and starts it, as the action
 * list would. Menus have to be in the menu manager before Open, so tests that need a further menu
 * add it first.
 */
using Stage;
using Tale;

namespace Title.Tests.Actions;

public sealed class TitleActionTests : IDisposable
{
    /// <summary>
    /// Links the scroll menu to its canvas: the menu's canvasID and the ConstantID on the canvas
    /// object must be equal.
    /// </summary>
    private const int ScrollCanvasID = 81;
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-actions-").FullName;
    private readonly TitleScene _scene = new();
    private UISoliloquyScrollPanel _scroll = null!;

    /// <summary>
    /// Field initialisers run before this body, so the data folder is set once _scene exists and
    /// before any scene is opened.
    /// </summary>
    public TitleActionTests() => Application.UseDataFolder(_folder);

    public void Dispose()
    {
        // The scene goes first, so that nothing still uses the folder when it is deleted.
        _scene.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Values are assigned before the action runs. A call without parameters passes an empty list,
    /// not null.
    /// </summary>
    private static float Run(Tale.Action action, params ActionParameter[] parameters)
    {
        action.AssignValues(parameters.ToList());
        return action.Run();
    }

    private void Open(Action<Scene>? more = null)
    {
        _scene.World.References.menuManager!.menus.Add(new Menu
        {
            title = UISoliloquyScrollPanel.MenuName, id = 0, menuSource = MenuSource.CanvasUiInScene, canvasID = ScrollCanvasID,
        });
        _scene.Open(scene =>
        {
            new SceneObject("Endings").AddComponent<EndingController>().endings = new EndingsData
            {
                datas = [new EndingData { title = "Dawn", contents = ["The sun rises."] }, new EndingData { title = "Alone" }],
            };
            new SceneObject("Soliloquies").AddComponent<SoliloquyController>().soliloquys = new SoliloquysData
            {
                datas = [new SoliloquyData { contents = ["Where am I?"] }],
            };
            var canvas = new SceneObject("Scroll");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<ConstantID>().constantID = ScrollCanvasID;
            _scroll = canvas.AddComponent<UISoliloquyScrollPanel>();
            _scroll.soliloquyTxts = [canvas.AddComponent<Text>()];
            // Extra content is built last but in the same scene, so it is present as soon as Open
            // returns.
            more?.Invoke(scene);
        });
    }

    private static Menu ScrollMenu => PlayerMenus.GetMenuWithName(UISoliloquyScrollPanel.MenuName)!;

    /// <summary>
    /// Index 5 lies past both lists. The menu still turns on, but its text is empty.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "The sun rises.")]
    [InlineData(false, 0, "Where am I?")]
    [InlineData(true, 5, "")]
    public void ASoliloquyTurnsItsMenuOnAndShowsAnEndingOrASoliloquyOrNothingForAMissingOne(bool isEnd, int index, string shown)
    {
        Open();

        Assert.Equal(0f, Run(new ActionSoliloquy { soliloquyIndex = index, isEnd = isEnd }));
        // The action returns 0 at once, while the panel needs scene time to show its text, so the
        // text is read only after 2.1 seconds.
        _scene.Seconds(2.1f);

        Assert.True(ScrollMenu.IsOn());
        Assert.Equal(shown, _scroll.soliloquyTxts[0]!.Value);
    }

    /// <summary>
    /// Both cases carry an intValue of 1 under the matching ID. As an Integer it replaces the
    /// authored index 0; as a Float it is ignored and ending 0 is unlocked. Checking 1 - unlocked
    /// shows that the other ending stayed locked.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Integer, 1)]
    [InlineData(ParameterType.Float, 0)]
    public void AnEndingUnlockTakesItsIndexFromAnIntegerParameterOnly(ParameterType type, int unlocked)
    {
        Open();

        Run(new ActionEndingUnlock { endingIndex = 0, parameterID = 3 }, new ActionParameter { ID = 3, parameterType = type, intValue = 1 });

        Assert.True(EndingController.Instance!.IsUnlockEnding(unlocked));
        Assert.False(EndingController.Instance.IsUnlockEnding(1 - unlocked));
    }

    [Fact]
    public void ANarrationPromptWithoutItsMenuSaysSoInsteadOfFailing()
    {
        // Open adds only the scroll menu, so the prompt finds no label and has to warn and return
        // 0.
        Open();

        Assert.Equal(0f, Run(new ActionNarrationPrompt { narration = "A voice" }));

        Assert.Contains(_scene.Warnings, w => w.Contains("needs the menu \"NarrationPrompt\" with a label \"PromptLabel\""));
    }

    [Fact]
    public void ANarrationPromptFillsTheLabelWithTheTextOrItsStringParameter()
    {
        _scene.World.References.menuManager!.menus.Add(new Menu { title = "NarrationPrompt", id = 1, elements = [new MenuLabel { title = "PromptLabel", ID = 0 }] });
        Open();

        // The ID and the type both match, so the text from the list wins over the authored
        // narration.
        Run(new ActionNarrationPrompt { narration = "Authored", parameterID = 0 }, new ActionParameter { ID = 0, parameterType = ParameterType.String, stringValue = "From the list" });

        Assert.Equal("From the list", ((MenuLabel)PlayerMenus.GetElementWithName("NarrationPrompt", "PromptLabel")!).label);
    }

    [Theory]
    [InlineData(-1, 7)]
    [InlineData(0, -1)]
    public void ANarrationPromptGivesTheLabelTheLineOfItsAuthoredTextOnly(int parameterID, int labelLineID)
    {
        _scene.World.References.menuManager!.menus.Add(new Menu { title = "NarrationPrompt", id = 1, elements = [new MenuLabel { title = "PromptLabel", ID = 0 }] });
        Open();

        Run(new ActionNarrationPrompt { narration = "Authored", lineID = 7, parameterID = parameterID }, new ActionParameter { ID = 0, parameterType = ParameterType.String, stringValue = "From the list" });

        Assert.Equal(labelLineID, ((MenuLabel)PlayerMenus.GetElementWithName("NarrationPrompt", "PromptLabel")!).lineID);
    }

    [Fact]
    public void DayAndNightGoThroughTheTimeController()
    {
        SceneObject sun = null!;
        Open(_ =>
        {
            sun = new SceneObject("Sun");
            DayNightSwitch window = new SceneObject("Window").AddComponent<DayNightSwitch>();
            window.isDaytimeGlobalVarID = TitleScene.DayVar;
            window.dayObjs.Add(sun);
            new SceneObject("Time").AddComponent<TimeController>().dayNightSwitch = window;
        });

        // The action names no window. It reaches the switch through the TimeController, and the
        // switch then hides its day objects and writes the global variable.
        Run(new ActionDayNightSwitch { isDay = false });

        Assert.False(sun.ActiveSelf);
        Assert.False(GlobalVariables.GetBooleanValue(TitleScene.DayVar));
    }

    [Fact]
    public void EveryTitleKindIsCustomEndsAtOnceAndDoesNothingWithoutItsTarget()
    {
        Open();
        // Tale.Action is written in full because System has an Action too. The actions keep their
        // default values, so the targets they would work on are unset; warnings are allowed, and
        // only errors fail the test.
        Tale.Action[] kinds =
        [
            new ActionCustomSkip(), new ActionCustomTrigger(), new ActionDayNightSwitch(), new ActionDoctumentPicture(), new ActionEndingUnlock(),
            new ActionHighlightFlash(), new ActionLightSwitch(), new ActionMoodChange(), new ActionSoliloquy(), new ActionOcclusionPortal(),
        ];

        foreach (Tale.Action kind in kinds)
        {
            Assert.Equal(ActionCategory.Custom, kind.Category);
            Assert.Equal(0f, Run(kind));
            kind.Skip();
        }
        Assert.Empty(_scene.World.Messages(LogLevel.Error));
    }
}
