using Stage;

namespace Tale;

/// <summary>The bridge to an outside visual-scripting package. None is part of the framework, so the bridge is inert.</summary>
public static class VisualScriptIntegration
{
    /// <summary>Hands <paramref name="eventName"/> to the object's state machines; nothing happens.</summary>
    public static void CallEvent(SceneObject linkedObject, string eventName) { }

    /// <summary>Hands <paramref name="eventName"/> to the object's state machine named <paramref name="stateMachineName"/>; nothing happens.</summary>
    public static void CallEvent(SceneObject linkedObject, string eventName, string stateMachineName) { }
}
