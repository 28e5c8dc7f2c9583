/*
 * Checks how EventManager treats its listeners: errors inside a handler, changes to the list
 * during a raise, repeated subscriptions, requests that want an answer, and the order of paired
 * events. Each test subscribes handlers to the static events, raises them through the hub
 * component and compares what the handlers wrote into _calls or what the raiser returned. xUnit
 * builds a new instance for each test, but the events are static, so Dispose has to clear them.
 */
using Stage;

namespace Tale.Tests.Events;

public sealed class HubBehaviourTests : IDisposable
{
    private readonly TaleWorld _world = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the hub's scene object
    /// is created.
    /// </summary>
    private readonly EventManager _hub = new SceneObject("Hub").AddComponent<EventManager>();
    private readonly List<string> _calls = new();

    public void Dispose()
    {
        // Handlers left in the static events would go on running in later tests and write into the
        // list of a finished one.
        EventManager.ClearAll();
        _world.Dispose();
    }

    /// <summary>
    /// The throwing handler sits in the middle, so "third" proves that the raise went on after it.
    /// If the exception reached the caller, the test would end at the raise; instead its message
    /// has to turn up in the error log.
    /// </summary>
    [Fact]
    public void AThrowingHandlerIsLoggedAndNeitherStopsTheOthersNorTheCaller()
    {
        EventManager.OnRestartGame += () => _calls.Add("first");
        EventManager.OnRestartGame += () => throw new InvalidOperationException("broken listener");
        EventManager.OnRestartGame += () => _calls.Add("third");

        _hub.Call_OnRestartGame();

        Assert.Equal(["first", "third"], _calls);
        Assert.Contains(_world.Messages(LogLevel.Error), m => m.Contains("broken listener"));
    }

    /// <summary>
    /// A raise works with the listeners present when it began. In the first one, first removes
    /// second and adds late, yet second still runs and late does not. In the second one the list is
    /// first and late; first adds late once more, which would show only in a third raise, so "late"
    /// appears once.
    /// </summary>
    [Fact]
    public void HandlersMaySubscribeAndUnsubscribeWhileTheEventIsRaised()
    {
        Delegate_NoParameters? late = null;
        Delegate_NoParameters second = () => _calls.Add("second");
        Delegate_NoParameters first = () =>
        {
            _calls.Add("first");
            EventManager.OnStartScene -= second;
            late ??= () => _calls.Add("late");
            EventManager.OnStartScene += late;
        };
        EventManager.OnStartScene += first;
        EventManager.OnStartScene += second;

        _hub.Call_OnStartScene();
        _calls.Add("|");
        _hub.Call_OnStartScene();

        Assert.Equal(["first", "second", "|", "first", "late"], _calls);
    }

    /// <summary>
    /// Two subscriptions give two calls, and after one removal a single call remains: 2 + 1 = 3.
    /// </summary>
    [Fact]
    public void AHandlerAddedTwiceIsCalledTwiceAndRemovedOncePerRemoval()
    {
        Delegate_NoParameters handler = () => _calls.Add("called");
        EventManager.OnInitialiseScene += handler;
        EventManager.OnInitialiseScene += handler;
        _hub.Call_OnInitialiseScene();
        EventManager.OnInitialiseScene -= handler;
        _hub.Call_OnInitialiseScene();

        Assert.Equal(3, _calls.Count);
    }

    /// <summary>
    /// Without listeners the text requests give an empty string, even for a null speech or menu,
    /// while the collection and log raisers hand back what they were given.
    /// </summary>
    [Fact]
    public void RequestsWithoutListenersGiveTheirFallbacks()
    {
        var hotspots = new List<Hotspot>();

        Assert.Equal("", _hub.Call_OnRequestTextTokenReplacement("key", "value"));
        Assert.Equal("", _hub.Call_OnRequestSpeechTokenReplacement(null, "key", "value"));
        Assert.Equal("", _hub.Call_OnRequestMenuElementHotspotLabel(null, null, 0, 0));
        Assert.Same(hotspots, _hub.Call_OnModifyHotspotDetectorCollection(new SceneObject("D").AddComponent<DetectHotspots>(), hotspots));
        Assert.Equal("message", _hub.Call_OnDebugLog("message", DebugLogType.Info, null, true));
    }

    /// <summary>
    /// Both handlers run, but the answer "first" is replaced by the later "mood=calm".
    /// </summary>
    [Fact]
    public void WithSeveralListenersTheLastAnswerIsTheResult()
    {
        EventManager.OnRequestTextTokenReplacement += (key, value) => "first";
        EventManager.OnRequestTextTokenReplacement += (key, value) => key + "=" + value;

        Assert.Equal("mood=calm", _hub.Call_OnRequestTextTokenReplacement("mood", "calm"));
    }

    /// <summary>
    /// The enter handler is subscribed first on purpose: the exit entry still comes first, so the
    /// order comes from the raiser and not from the subscriptions.
    /// </summary>
    [Fact]
    public void GameStateChangesArriveAsExitWithTheOldStateThenEnterWithTheNew()
    {
        EventManager.OnEnterGameState += s => _calls.Add("enter " + s);
        EventManager.OnExitGameState += s => _calls.Add("exit " + s);

        _hub.Call_OnChangeGameState(GameState.Normal, GameState.Cutscene);

        Assert.Equal(["exit Normal", "enter Cutscene"], _calls);
    }
}
