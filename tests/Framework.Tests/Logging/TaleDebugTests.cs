/*
 * Checks what TaleDebug writes for each filter setting, how listeners can see and rewrite a line,
 * and how a line about an action names its list. The constructor loads a small scene, runs one
 * frame and empties the log, so that lines from startup are not counted. A written line is the
 * message, then the action suffix if there is one, then the tail TaleDebug.hr. Listeners hang on a
 * static event, so Dispose clears them for the next test.
 */
using Stage;

namespace Tale.Tests.Logging;

public sealed class TaleDebugTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<string> _heard = new();

    private sealed class StepAction : Action
    {
        /// <summary>
        /// Category and title are all the suffix needs when it cannot name an action by its index.
        /// </summary>
        public StepAction(ActionCategory category, string title)
        {
            this.category = category;
            this.title = title;
        }
    }

    public TaleDebugTests()
    {
        _world.Load("Logging", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
        });
        _world.App.Step(1, 0.02f);
        _world.Logs.Clear();
    }

    public void Dispose()
    {
        EventManager.ClearAll();
        _world.Dispose();
    }

    private void Write(DebugLogType type, string message)
    {
        switch (type)
        {
            case DebugLogType.Info: TaleDebug.Log(message); break;
            case DebugLogType.Warning: TaleDebug.LogWarning(message); break;
            default: TaleDebug.LogError(message); break;
        }
    }

    [Theory]
    [InlineData(ShowDebugLogs.Always, DebugLogType.Info, true)]
    [InlineData(ShowDebugLogs.Always, DebugLogType.Warning, true)]
    [InlineData(ShowDebugLogs.Always, DebugLogType.Error, true)]
    [InlineData(ShowDebugLogs.OnlyWarningsOrErrors, DebugLogType.Info, false)]
    [InlineData(ShowDebugLogs.OnlyWarningsOrErrors, DebugLogType.Warning, true)]
    [InlineData(ShowDebugLogs.OnlyWarningsOrErrors, DebugLogType.Error, true)]
    [InlineData(ShowDebugLogs.Never, DebugLogType.Info, false)]
    [InlineData(ShowDebugLogs.Never, DebugLogType.Warning, false)]
    [InlineData(ShowDebugLogs.Never, DebugLogType.Error, false)]
    public void TheFilterDecidesWhatIsWrittenButListenersAlwaysHearIt(ShowDebugLogs filter, DebugLogType type, bool written)
    {
        _world.Settings.showDebugLogs = filter;
        // The listener is called even for a line the filter holds back; isDisplayed tells it the
        // filter's decision. With OnlyWarningsOrErrors an Info line is heard as "hello Info False"
        // and the log stays empty.
        EventManager.OnDebugLog += (message, logType, context, isDisplayed) =>
        {
            _heard.Add($"{message} {logType} {isDisplayed}");
            return message;
        };

        Write(type, "hello");

        Assert.Equal([$"hello {type} {written}"], _heard);
        Assert.Equal(written ? 1 : 0, _world.Logs.Count);
        // The cast relies on LogLevel and DebugLogType giving the same numbers to the same levels.
        if (written)
            Assert.Equal(new LogEntry((LogLevel)(int)type, "hello" + TaleDebug.hr, null), _world.Logs[0]);
    }

    [Fact]
    public void WithoutSettingsEveryLevelIsWritten()
    {
        // The settings are held in two places, and both are emptied so that no filter can be
        // found.
        _world.References.settingsManager = null;
        VuvuVevaraz.settingsManager = null;

        TaleDebug.Log("info");

        Assert.True(TaleDebug.CanDisplay(DebugLogType.Info));
        Assert.Equal(["info"], _world.Messages(LogLevel.Info));
    }

    [Fact]
    public void AListenerCanRewriteTheLineAndTheLineKeepsItsTailAndContext()
    {
        // The listener sees the bare message. The tail is added to whatever it returns, so a
        // rewrite cannot lose it.
        EventManager.OnDebugLog += (message, type, context, isDisplayed) => "rewritten: " + message;
        var context = new SceneObject("Door");

        TaleDebug.LogWarning("original", context);

        Assert.Equal(new LogEntry(LogLevel.Warning, "rewritten: original" + TaleDebug.hr, context), Assert.Single(_world.Logs));
    }

    [Fact]
    public void AListenerThatLogsItselfIsNotAskedAboutItsOwnLine()
    {
        EventManager.OnDebugLog += (message, type, context, isDisplayed) =>
        {
            _heard.Add((string)message!);
            // Logging from inside a listener would call it again without end if it were asked
            // about its own line. The inner line is written first, because the outer one waits for
            // the listener's return value.
            TaleDebug.Log("listener saw " + message);
            return message;
        };

        TaleDebug.Log("first");

        Assert.Equal(["first"], _heard);
        Assert.Equal(["listener saw first", "first"], _world.Messages(LogLevel.Info));
    }

    [Fact]
    public void TheTailIsTwoLineBreaksASpaceAnArrowAndTheWords()
    {
        Assert.Equal("\n\n -> Tale debug logger", TaleDebug.hr);
    }

    [Fact]
    public void AMissingMessageWritesJustTheTail()
    {
        TaleDebug.LogError(null);

        Assert.Equal(TaleDebug.hr, Assert.Single(_world.Logs).Message);
    }

    /// <summary>
    /// Situations are given as text because xUnit reads this property without a test instance, when
    /// there is no world yet to create an ActionList in.
    /// </summary>
    public static TheoryData<string, string> Suffixes => new()
    {
        { "third action of the list", "\n(From Action #2 in ActionList 'Intro')" },
        { "action outside the list", "\n(From Action 'Inventory: Add or remove')" },
        { "action without a list", "\n(From Action 'Inventory: Add or remove')" },
        { "no action", "" },
    };

    [Theory]
    [MemberData(nameof(Suffixes))]
    public void TheSuffixNamesTheActionByItsIndexOrByItsCategoryAndTitle(string situation, string expected)
    {
        ActionList list = new SceneObject("Intro").AddComponent<ActionList>();
        var outside = new StepAction(ActionCategory.Inventory, "Add or remove");
        // Indexes count from 0, so the third action is #2. The outside action is never added,
        // which leaves its category and title to name it, just as when there is no list.
        list.actions.AddRange([new StepAction(ActionCategory.Custom, "A"), new StepAction(ActionCategory.Custom, "B"), new StepAction(ActionCategory.Camera, "C")]);

        string suffix = situation switch
        {
            "third action of the list" => TaleDebug.GetActionListSuffix(list, list.actions[2]),
            "action outside the list" => TaleDebug.GetActionListSuffix(list, outside),
            "action without a list" => TaleDebug.GetActionListSuffix(null, outside),
            _ => TaleDebug.GetActionListSuffix(list, null),
        };

        Assert.Equal(expected, suffix);
    }

    [Fact]
    public void ALineAboutAnActionCarriesTheSuffixAndPointsAtTheListWithoutAContext()
    {
        ActionList list = new SceneObject("Intro").AddComponent<ActionList>();
        var step = new StepAction(ActionCategory.Object, "Teleport");
        list.actions.Add(step);

        TaleDebug.LogWarning("No marker", list, step);

        // No context was passed, so the entry points at the list itself.
        Assert.Equal(new LogEntry(LogLevel.Warning, "No marker\n(From Action #0 in ActionList 'Intro')" + TaleDebug.hr, list), Assert.Single(_world.Logs));
    }
}
