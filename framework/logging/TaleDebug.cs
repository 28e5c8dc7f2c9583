using System.Globalization;
using Stage;

namespace Tale;

/// <summary>
/// The framework's single logger. Every line goes to the engine log only, after the hub's <c>OnDebugLog</c> listeners
/// have had the chance to replace it, and only when the settings' <c>showDebugLogs</c> filter lets it through.
/// The hub, the settings and the listeners belong to the main thread, so a line logged on any other thread (a save
/// written in the background) is handed to the main thread and written at the start of the next frame.
/// </summary>
public static class TaleDebug
{
    /// <summary>The tail of every line the framework writes.</summary>
    public const string hr = "\n\n -> Tale debug logger";

    // A listener that logs would otherwise be asked about its own line, for ever.
    [ThreadStatic] private static bool s_askingListeners;

    /// <summary>Writes an information line pointing at <paramref name="context"/>.</summary>
    public static void Log(object? message, EngineObject? context = null) => Write(DebugLogType.Info, message, context, null, null);

    /// <summary>Writes a warning line pointing at <paramref name="context"/>.</summary>
    public static void LogWarning(object? message, EngineObject? context = null) => Write(DebugLogType.Warning, message, context, null, null);

    /// <summary>Writes an error line pointing at <paramref name="context"/>.</summary>
    public static void LogError(object? message, EngineObject? context = null) => Write(DebugLogType.Error, message, context, null, null);

    /// <summary>Writes an information line about an action of a list; without a context the line points at the list.</summary>
    public static void Log(object? message, ActionList? actionList, Action? action, EngineObject? context = null) =>
        Write(DebugLogType.Info, message, context, actionList, action);

    /// <summary>Writes a warning line about an action of a list; without a context the line points at the list.</summary>
    public static void LogWarning(object? message, ActionList? actionList, Action? action, EngineObject? context = null) =>
        Write(DebugLogType.Warning, message, context, actionList, action);

    /// <summary>Writes an error line about an action of a list; without a context the line points at the list.</summary>
    public static void LogError(object? message, ActionList? actionList, Action? action, EngineObject? context = null) =>
        Write(DebugLogType.Error, message, context, actionList, action);

    /// <summary>Whether a line of this level is written under the settings' filter; everything is written without settings.</summary>
    public static bool CanDisplay(DebugLogType debugLogType) => VuvuVevaraz.settingsManager?.showDebugLogs switch
    {
        null or ShowDebugLogs.Always => true,
        ShowDebugLogs.OnlyWarningsOrErrors => debugLogType != DebugLogType.Info,
        _ => false,
    };

    /// <summary>
    /// The text that names the action of a line: its index in the list when the list holds it, else its category and
    /// title, else nothing.
    /// </summary>
    public static string GetActionListSuffix(ActionList? actionList, Action? action)
    {
        if (action is null)
            return "";
        if (actionList.Exists())
        {
            int index = actionList.actions.IndexOf(action);
            if (index >= 0)
                return "\n(From Action #" + index.ToString(CultureInfo.InvariantCulture) + " in ActionList '" + actionList.Name + "')";
        }
        return "\n(From Action '" + action.Category + ": " + action.Title + "')";
    }

    private static void Write(DebugLogType type, object? message, EngineObject? context, ActionList? actionList, Action? action)
    {
        if (StageApp.Running is { IsMainThread: false } app)
        {
            app.Post(() => Write(type, message, context, actionList, action));
            return;
        }
        Write(type, message, context ?? (actionList.Exists() ? actionList : null), GetActionListSuffix(actionList, action));
    }

    private static void Write(DebugLogType type, object? message, EngineObject? context, string suffix)
    {
        bool canDisplay = CanDisplay(type);
        if (!s_askingListeners && VuvuVevaraz.eventManager is { } eventManager)
        {
            s_askingListeners = true;
            try
            {
                message = eventManager.Call_OnDebugLog(message, type, context, canDisplay);
            }
            finally
            {
                s_askingListeners = false;
            }
        }
        if (!canDisplay)
            return;
        string text = Convert.ToString(message, CultureInfo.InvariantCulture) + suffix + hr;
        switch (type)
        {
            case DebugLogType.Info:
                Stage.Log.Info(text, context);
                break;
            case DebugLogType.Warning:
                Stage.Log.Warning(text, context);
                break;
            default:
                Stage.Log.Error(text, context);
                break;
        }
    }
}
