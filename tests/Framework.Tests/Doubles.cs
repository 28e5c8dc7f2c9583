/*
 * Replaces methods of game components with overrides that only append a "Type.Method" string to
 * the static list TaleWorld.Calls, so the list shows which of them ran and in what order. The type
 * part names the overridden base class, not the recording class. No override calls its base, so
 * the real input, drawing and movement code behind these methods does not run. The list is shared
 * by all the recording classes and is not emptied here. The two classes at the end work
 * differently: they count runs in fields of their own, and CallbackAction also hands control to a
 * delegate.
 */
namespace Tale.Tests;

// Stand-ins that write each call the frame driver makes into TaleWorld.Calls.
internal static class Record
{
    /// <summary>
    /// Appends without filtering, so a method that is reached twice stands in the list twice, and
    /// the position of an entry is its place in the overall order across components.
    /// </summary>
    public static void Call(string name) => TaleWorld.Calls.Add(name);
}

internal sealed class RecordingPlayerInput : PlayerInput
{
    public override void DetectConversationInputs() => Record.Call("PlayerInput.DetectConversationInputs");
    public override void UpdateInput() => Record.Call("PlayerInput.UpdateInput");
    /// <summary>
    /// The argument is left out of the entry: the list tells that the call was made, not which
    /// isGameplay value came with it.
    /// </summary>
    public override void UpdateDirectInput(bool isGameplay) => Record.Call("PlayerInput.UpdateDirectInput");
    public override void DetectConversationNumerics() => Record.Call("PlayerInput.DetectConversationNumerics");
    public override void DrawDragLine() => Record.Call("PlayerInput.DrawDragLine");
    public override void _FixedUpdate() => Record.Call("PlayerInput._FixedUpdate");
    public override void LetGo() => Record.Call("PlayerInput.LetGo");
}

internal sealed class RecordingPlayerQTE : PlayerQTE
{
    public override void UpdateQTE() => Record.Call("PlayerQTE.UpdateQTE");
}

internal sealed class RecordingDialog : Dialog
{
    public override void _Update() => Record.Call("Dialog._Update");
    public override void _LateUpdate() => Record.Call("Dialog._LateUpdate");
}

internal sealed class RecordingPlayerInteraction : PlayerInteraction
{
    public override void UpdateInteractionLabel() => Record.Call("PlayerInteraction.UpdateInteractionLabel");
    public override void UpdateInteraction() => Record.Call("PlayerInteraction.UpdateInteraction");
    public override void UpdateInventory() => Record.Call("PlayerInteraction.UpdateInventory");
}

internal sealed class RecordingPlayerCursor : PlayerCursor
{
    public override void UpdateCursor() => Record.Call("PlayerCursor.UpdateCursor");
    public override void DrawCursor() => Record.Call("PlayerCursor.DrawCursor");
}

internal sealed class RecordingPlayerMovement : PlayerMovement
{
    public override void UpdatePlayerMovement() => Record.Call("PlayerMovement.UpdatePlayerMovement");
}

internal sealed class RecordingPlayerMenus : PlayerMenus
{
    public override void CheckForInput() => Record.Call("PlayerMenus.CheckForInput");
    public override void UpdateAllMenus() => Record.Call("PlayerMenus.UpdateAllMenus");
    public override void UpdateLoadingMenus() => Record.Call("PlayerMenus.UpdateLoadingMenus");
    public override void DrawMenus() => Record.Call("PlayerMenus.DrawMenus");
    public override void DrawLoadingMenus() => Record.Call("PlayerMenus.DrawLoadingMenus");
    public override void ShowEnabledOnStartMenus() => Record.Call("PlayerMenus.ShowEnabledOnStartMenus");
}

internal sealed class RecordingMainCamera : MainCamera
{
    public override void _LateUpdate() => Record.Call("MainCamera._LateUpdate");
    public override void DrawCameraFade() => Record.Call("MainCamera.DrawCameraFade");
    public override void DrawBorders() => Record.Call("MainCamera.DrawBorders");
}

internal sealed class RecordingHotspot : Hotspot
{
    public override void UpdateIcon() => Record.Call("Hotspot.UpdateIcon");
    /// <summary>
    /// As with SetProximity below, the entry is the same for true and false, so a pass in world
    /// space and one outside it can be told apart only by their place in the list.
    /// </summary>
    public override void DrawHotspotIcon(bool inWorldSpace) => Record.Call("Hotspot.DrawHotspotIcon");
    public override void SetProximity(bool isGameplay) => Record.Call("Hotspot.SetProximity");
}

internal sealed class RecordingHighlight : Highlight
{
    public override void _Update() => Record.Call("Highlight._Update");
}

internal sealed class RecordingTrigger : Tale_Trigger
{
    public override void _Update() => Record.Call("Tale_Trigger._Update");
}

internal sealed class RecordingDragBase : DragBase
{
    public override void UpdateMovement() => Record.Call("DragBase.UpdateMovement");
    public override void _FixedUpdate() => Record.Call("DragBase._FixedUpdate");
    public override void DrawGrabIcon() => Record.Call("DragBase.DrawGrabIcon");
}

internal sealed class RecordingLimitVisibility : LimitVisibility
{
    public override void _Update() => Record.Call("LimitVisibility._Update");
}

internal sealed class RecordingSound : Sound
{
    public override void _Update() => Record.Call("Sound._Update");
}

internal sealed class RecordingNPC : NPC
{
    public override void _Update() => Record.Call("NPC._Update");
    public override void _LateUpdate() => Record.Call("NPC._LateUpdate");
    public override void _FixedUpdate() => Record.Call("NPC._FixedUpdate");
}

internal sealed class RecordingPlayer : Player
{
    public override void _Update() => Record.Call("Player._Update");
    public override void _LateUpdate() => Record.Call("Player._LateUpdate");
    public override void _FixedUpdate() => Record.Call("Player._FixedUpdate");
}

internal sealed class RecordingCamera : _Camera
{
    public override void _Update() => Record.Call("_Camera._Update");
}

internal sealed class RecordingParallax : Parallax2D
{
    public override void UpdateOffset() => Record.Call("Parallax2D.UpdateOffset");
}

internal sealed class RecordingSortingMap : SortingMap
{
    public override void UpdateSimilarFollowers() => Record.Call("SortingMap.UpdateSimilarFollowers");
}

internal sealed class RecordingArrowPrompt : ArrowPrompt
{
    public override void DrawArrows() => Record.Call("ArrowPrompt.DrawArrows");
}

/// <summary>An action that reports each run; with <see cref="waitFor"/> its first run asks to be called again after that many seconds.</summary>
internal sealed class CallbackAction(System.Action onRun) : Action
{
    /// <summary>
    /// Zero, the default, or a negative value makes each run finish at once; a positive value
    /// splits the work over two runs.
    /// </summary>
    public float waitFor;
    /// <summary>
    /// Counts every entry into Run, including the second one that only ends a wait, so it can be
    /// higher than the number of times onRun was called.
    /// </summary>
    public int Calls;

    /// <summary>
    /// Uses the inherited isRunning flag to tell the first run from the one after the wait. With
    /// waitFor = 2 the first run calls onRun and returns 2, the second returns 0 without calling
    /// it: Calls is 2, onRun ran once. With waitFor = 0 one run calls onRun and returns 0.
    /// </summary>
    public override float Run()
    {
        Calls++;
        if (waitFor > 0f && !isRunning)
        {
            // Set before onRun is called, so the callback already sees the action as running.
            isRunning = true;
            onRun();
            return waitFor;
        }
        // Clearing the flag lets the action be used again: the next run starts a new wait if
        // waitFor is positive.
        isRunning = false;
        // After a wait the callback has already been made on the first run, so only an action
        // without a wait makes it here.
        if (waitFor <= 0f)
            onRun();
        return 0f;
    }
}

/// <summary>A background list asset that counts the runs of its copies.</summary>
internal sealed class CountingActionListAsset : ActionListAsset
{
    public int Runs;

    public CountingActionListAsset()
    {
        actionListType = ActionListType.RunInBackground;
        // The lambda captures this instance, so a copy that carries the same action or delegate
        // still adds to the Runs of the asset it was copied from. The action has no wait, so one
        // run adds exactly one.
        actions.Add(new CallbackAction(() => Runs++));
    }
}
