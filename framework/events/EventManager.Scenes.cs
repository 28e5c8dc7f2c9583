/*
 * Lets listeners subscribe to the steps of a scene change and to the adding of a sub-scene, and
 * notifies them when a caller reports one. Each static event forwards add and remove to its own
 * private list; the matching instance method reads that list's Handlers and passes them to Raise
 * with a static lambda that invokes a handler. The lists are static, so subscriptions belong to
 * the class, although raising needs an instance. No order between the steps is enforced here and
 * arguments are passed on unchecked, so the caller decides both.
 */
namespace Tale;

// Events of scene changes and sub-scenes.
public partial class EventManager
{
    /// <summary>
    /// Shares its delegate type with the next two lists, so the compiler would accept a mix-up of
    /// the three; keep each paired with the event and method of its name.
    /// </summary>
    private static readonly EventList<Delegate_OnCompleteScenePreload> s_onBeforeChangeScene = new();
    private static readonly EventList<Delegate_OnCompleteScenePreload> s_onAwaitSceneActivation = new();
    private static readonly EventList<Delegate_OnCompleteScenePreload> s_onCompleteScenePreload = new();
    /// <summary>
    /// Hands listeners the SubScene itself, where the three lists above hand over a scene name.
    /// </summary>
    private static readonly EventList<Delegate_Scene> s_onAddSubScene = new();
    /// <summary>
    /// Its handlers take no argument, so it is raised through the Raise form without a state value.
    /// </summary>
    private static readonly EventList<Delegate_NoParameters> s_onStartScene = new();
    /// <summary>
    /// Handlers receive the caller's LoadingGame value unchanged.
    /// </summary>
    private static readonly EventList<Delegate_AfterSceneChange> s_onAfterChangeScene = new();

    /// <summary>Raised by <see cref="Call_OnBeforeChangeScene"/>.</summary>
    public static event Delegate_OnCompleteScenePreload? OnBeforeChangeScene { add => s_onBeforeChangeScene.Combine(value); remove => s_onBeforeChangeScene.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnAwaitSceneActivation"/>.</summary>
    public static event Delegate_OnCompleteScenePreload? OnAwaitSceneActivation { add => s_onAwaitSceneActivation.Combine(value); remove => s_onAwaitSceneActivation.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnCompleteScenePreload"/>.</summary>
    public static event Delegate_OnCompleteScenePreload? OnCompleteScenePreload { add => s_onCompleteScenePreload.Combine(value); remove => s_onCompleteScenePreload.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnAddSubScene"/>.</summary>
    public static event Delegate_Scene? OnAddSubScene { add => s_onAddSubScene.Combine(value); remove => s_onAddSubScene.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStartScene"/>.</summary>
    public static event Delegate_NoParameters? OnStartScene { add => s_onStartScene.Combine(value); remove => s_onStartScene.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnAfterChangeScene"/>.</summary>
    public static event Delegate_AfterSceneChange? OnAfterChangeScene { add => s_onAfterChangeScene.Combine(value); remove => s_onAfterChangeScene.Reduce(value); }

    /// <summary>Raises <see cref="OnBeforeChangeScene"/>.</summary>
    public void Call_OnBeforeChangeScene(string nextSceneName) => Raise(s_onBeforeChangeScene.Handlers, nextSceneName, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnAwaitSceneActivation"/>.</summary>
    public void Call_OnAwaitSceneActivation(string nextSceneName) => Raise(s_onAwaitSceneActivation.Handlers, nextSceneName, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnCompleteScenePreload"/>.</summary>
    public void Call_OnCompleteScenePreload(string nextSceneName) => Raise(s_onCompleteScenePreload.Handlers, nextSceneName, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnAddSubScene"/>.</summary>
    public void Call_OnAddSubScene(SubScene subScene) => Raise(s_onAddSubScene.Handlers, subScene, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnStartScene"/>.</summary>
    public void Call_OnStartScene() => Raise(s_onStartScene.Handlers, static h => h());

    /// <summary>Raises <see cref="OnAfterChangeScene"/>.</summary>
    public void Call_OnAfterChangeScene(LoadingGame loadingGame) => Raise(s_onAfterChangeScene.Handlers, loadingGame, static (h, s) => h(s));
}
