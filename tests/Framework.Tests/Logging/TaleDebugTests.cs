using Stage;

namespace Tale.Tests.Logging;

public sealed class TaleDebugTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<string> _heard = new();

    private sealed class StepAction : Action
    {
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
    public void The_filter_decides_what_is_written_but_listeners_always_hear_it(ShowDebugLogs filter, DebugLogType type, bool written)
    {
        _world.Settings.showDebugLogs = filter;
        EventManager.OnDebugLog += (message, logType, context, isDisplayed) =>
        {
            _heard.Add($"{message} {logType} {isDisplayed}");
            return message;
        };

        Write(type, "hello");

        Assert.Equal([$"hello {type} {written}"], _heard);
        Assert.Equal(written ? 1 : 0, _world.Logs.Count);
        if (written)
            Assert.Equal(new LogEntry((LogLevel)(int)type, "hello" + TaleDebug.hr, null), _world.Logs[0]);
    }

    [Fact]
    public void Without_settings_every_level_is_written()
    {
        _world.References.settingsManager = null;
        VuvuVevaraz.settingsManager = null;

        TaleDebug.Log("info");

        Assert.True(TaleDebug.CanDisplay(DebugLogType.Info));
        Assert.Equal(["info"], _world.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_listener_can_rewrite_the_line_and_the_line_keeps_its_tail_and_context()
    {
        EventManager.OnDebugLog += (message, type, context, isDisplayed) => "rewritten: " + message;
        var context = new SceneObject("Door");

        TaleDebug.LogWarning("original", context);

        Assert.Equal(new LogEntry(LogLevel.Warning, "rewritten: original" + TaleDebug.hr, context), Assert.Single(_world.Logs));
    }

    [Fact]
    public void A_listener_that_logs_itself_is_not_asked_about_its_own_line()
    {
        EventManager.OnDebugLog += (message, type, context, isDisplayed) =>
        {
            _heard.Add((string)message!);
            TaleDebug.Log("listener saw " + message);
            return message;
        };

        TaleDebug.Log("first");

        Assert.Equal(["first"], _heard);
        Assert.Equal(["listener saw first", "first"], _world.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_tail_is_two_line_breaks_a_space_an_arrow_and_the_words()
    {
        Assert.Equal("\n\n -> Tale debug logger", TaleDebug.hr);
    }

    [Fact]
    public void A_missing_message_writes_just_the_tail()
    {
        TaleDebug.LogError(null);

        Assert.Equal(TaleDebug.hr, Assert.Single(_world.Logs).Message);
    }

    public static TheoryData<string, string> Suffixes => new()
    {
        { "third action of the list", "\n(From Action #2 in ActionList 'Intro')" },
        { "action outside the list", "\n(From Action 'Inventory: Add or remove')" },
        { "action without a list", "\n(From Action 'Inventory: Add or remove')" },
        { "no action", "" },
    };

    [Theory]
    [MemberData(nameof(Suffixes))]
    public void The_suffix_names_the_action_by_its_index_or_by_its_category_and_title(string situation, string expected)
    {
        ActionList list = new SceneObject("Intro").AddComponent<ActionList>();
        var outside = new StepAction(ActionCategory.Inventory, "Add or remove");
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
    public void A_line_about_an_action_carries_the_suffix_and_points_at_the_list_without_a_context()
    {
        ActionList list = new SceneObject("Intro").AddComponent<ActionList>();
        var step = new StepAction(ActionCategory.Object, "Teleport");
        list.actions.Add(step);

        TaleDebug.LogWarning("No marker", list, step);

        Assert.Equal(new LogEntry(LogLevel.Warning, "No marker\n(From Action #0 in ActionList 'Intro')" + TaleDebug.hr, list), Assert.Single(_world.Logs));
    }
}
