using Stage;

namespace Tale;

// Events of action lists, triggers and variables.
public partial class EventManager
{
    private static readonly EventList<Delegate_OnBeginActionList> s_onBeginActionList = new();
    private static readonly EventList<Delegate_OnEndActionList> s_onEndActionList = new();
    private static readonly EventList<Delegate_OnPauseActionList> s_onPauseActionList = new();
    private static readonly EventList<Delegate_OnPauseActionList> s_onResumeActionList = new();
    private static readonly EventList<Delegate_Generic> s_onSkipCutscene = new();

    /// <summary>Raised by <see cref="Call_OnBeginActionList"/>.</summary>
    public static event Delegate_OnBeginActionList? OnBeginActionList { add => s_onBeginActionList.Combine(value); remove => s_onBeginActionList.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnEndActionList"/>.</summary>
    public static event Delegate_OnEndActionList? OnEndActionList { add => s_onEndActionList.Combine(value); remove => s_onEndActionList.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnPauseActionList"/>.</summary>
    public static event Delegate_OnPauseActionList? OnPauseActionList { add => s_onPauseActionList.Combine(value); remove => s_onPauseActionList.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnResumeActionList"/>.</summary>
    public static event Delegate_OnPauseActionList? OnResumeActionList { add => s_onResumeActionList.Combine(value); remove => s_onResumeActionList.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnSkipCutscene"/>.</summary>
    public static event Delegate_Generic? OnSkipCutscene { add => s_onSkipCutscene.Combine(value); remove => s_onSkipCutscene.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnRunTrigger"/> (not for a null trigger).</summary>
    public static Delegate_OnRunTrigger? OnRunTrigger;
    /// <summary>Raised by <see cref="Call_OnTeleport"/> (not for a null object).</summary>
    public static Delegate_OnTeleport? OnTeleport;
    /// <summary>Raised by <see cref="Call_OnVariableChange"/>.</summary>
    public static Delegate_OnVariableChange? OnVariableChange;
    /// <summary>Raised by <see cref="Call_OnUploadVariable"/>.</summary>
    public static Delegate_OnVariableUpload? OnUploadVariable;
    /// <summary>Raised by <see cref="Call_OnDownloadVariable"/>.</summary>
    public static Delegate_OnVariableUpload? OnDownloadVariable;

    /// <summary>Raises <see cref="OnBeginActionList"/>.</summary>
    public void Call_OnBeginActionList(ActionList actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping) =>
        Raise(s_onBeginActionList.Handlers, (actionList, actionListAsset, startingIndex, isSkipping),
            static (h, s) => h(s.actionList, s.actionListAsset, s.startingIndex, s.isSkipping));

    /// <summary>Raises <see cref="OnEndActionList"/>.</summary>
    public void Call_OnEndActionList(ActionList actionList, ActionListAsset? actionListAsset, bool isSkipping) =>
        Raise(s_onEndActionList.Handlers, (actionList, actionListAsset, isSkipping), static (h, s) => h(s.actionList, s.actionListAsset, s.isSkipping));

    /// <summary>Raises <see cref="OnPauseActionList"/>.</summary>
    public void Call_OnPauseActionList(ActionList actionList) => Raise(s_onPauseActionList.Handlers, actionList, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnResumeActionList"/>.</summary>
    public void Call_OnResumeActionList(ActionList actionList) => Raise(s_onResumeActionList.Handlers, actionList, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnSkipCutscene"/>.</summary>
    public void Call_OnSkipCutscene() => Raise(s_onSkipCutscene.Handlers, static h => h());

    /// <summary>Raises <see cref="OnRunTrigger"/>; nothing for no trigger.</summary>
    public void Call_OnRunTrigger(Tale_Trigger? trigger, SceneObject? collidingObject)
    {
        if (trigger.Exists())
            Raise(OnRunTrigger, (trigger, collidingObject), static (h, s) => h(s.trigger, s.collidingObject));
    }

    /// <summary>Raises <see cref="OnTeleport"/>; nothing for no object.</summary>
    public void Call_OnTeleport(SceneObject? sceneObject)
    {
        if (sceneObject.Exists())
            Raise(OnTeleport, sceneObject, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnVariableChange"/>.</summary>
    public void Call_OnVariableChange(GVar? variable) => Raise(OnVariableChange, variable, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnUploadVariable"/>.</summary>
    public void Call_OnUploadVariable(GVar? variable, Variables? variables) =>
        Raise(OnUploadVariable, (variable, variables), static (h, s) => h(s.variable, s.variables));

    /// <summary>Raises <see cref="OnDownloadVariable"/>.</summary>
    public void Call_OnDownloadVariable(GVar? variable, Variables? variables) =>
        Raise(OnDownloadVariable, (variable, variables), static (h, s) => h(s.variable, s.variables));
}
