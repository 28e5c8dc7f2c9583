using System.Numerics;
using Stage;

namespace Tale;

// Events of players, characters and moveable objects.
public partial class EventManager
{
    private static readonly EventList<Delegate_OnMoveable> s_onGrabMoveable = new();
    private static readonly EventList<Delegate_OnMoveable> s_onDropMoveable = new();
    private static readonly EventList<Delegate_OnDraggableSnap> s_onDraggableSnap = new();
    private static readonly EventList<Delegate_OnPickUpThrow> s_onPickUpThrow = new();

    /// <summary>Raised by <see cref="Call_OnSetPlayer"/> (not for a null player).</summary>
    public static Delegate_Player? OnSetPlayer;
    /// <summary>Raised by <see cref="Call_OnPlayerSpawn"/> (not for a null player).</summary>
    public static Delegate_Player? OnPlayerSpawn;
    /// <summary>Raised by <see cref="Call_OnPlayerRemove"/> (not for a null player).</summary>
    public static Delegate_Player? OnPlayerRemove;
    /// <summary>Raised by <see cref="Call_OnPlayerJump"/>.</summary>
    public static Delegate_Player? OnPlayerJump;
    /// <summary>Raised by <see cref="Call_OnOccupyPlayerStart"/> (not for a null player).</summary>
    public static Delegate_OnOccupyPlayerStart? OnOccupyPlayerStart;
    /// <summary>Raised by <see cref="Call_OnCharacterTimeline"/> (isEntering true; not for a null character).</summary>
    public static Delegate_OnCharacterTimeline? OnCharacterEnterTimeline;
    /// <summary>Raised by <see cref="Call_OnCharacterTimeline"/> (isEntering false; not for a null character).</summary>
    public static Delegate_OnCharacterTimeline? OnCharacterExitTimeline;
    /// <summary>Raised by <see cref="Call_OnCharacterSetPath"/>.</summary>
    public static Delegate_OnCharacterSetPath? OnCharacterSetPath;
    /// <summary>Raised by <see cref="Call_OnCharacterReachNode"/>.</summary>
    public static Delegate_OnCharacterReachNode? OnCharacterReachNode;
    /// <summary>Raised by <see cref="Call_OnCharacterEndPath"/>.</summary>
    public static Delegate_OnCharacterEndPath? OnCharacterEndPath;
    /// <summary>Raised by <see cref="Call_OnPointAndClick"/>.</summary>
    public static Delegate_OnPointAndClick? OnPointAndClick;
    /// <summary>Raised by <see cref="Call_OnSetLookDirection"/>.</summary>
    public static Delegate_OnSetLookDirection? OnSetLookDirection;
    /// <summary>Raised by <see cref="Call_OnSetHeadTurnTarget"/>.</summary>
    public static Delegate_SetHeadTurnTarget? OnSetHeadTurnTarget;
    /// <summary>Raised by <see cref="Call_OnClearHeadTurnTarget"/>.</summary>
    public static Delegate_ClearHeadTurnTarget? OnClearHeadTurnTarget;
    /// <summary>Raised by <see cref="Call_OnCharacterSetExpression"/>.</summary>
    public static Delegate_OnCharacterSetExpression? OnCharacterSetExpression;
    /// <summary>Raised by <see cref="Call_OnPlayFootstepSound"/>.</summary>
    public static Delegate_PlayFootstepSound? OnPlayFootstepSound;
    /// <summary>Raised by <see cref="Call_OnGrabMoveable"/>.</summary>
    public static event Delegate_OnMoveable? OnGrabMoveable { add => s_onGrabMoveable.Combine(value); remove => s_onGrabMoveable.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnDropMoveable"/>.</summary>
    public static event Delegate_OnMoveable? OnDropMoveable { add => s_onDropMoveable.Combine(value); remove => s_onDropMoveable.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnDraggableSnap"/>.</summary>
    public static event Delegate_OnDraggableSnap? OnDraggableSnap { add => s_onDraggableSnap.Combine(value); remove => s_onDraggableSnap.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnPickUpThrow"/>.</summary>
    public static event Delegate_OnPickUpThrow? OnPickUpThrow { add => s_onPickUpThrow.Combine(value); remove => s_onPickUpThrow.Reduce(value); }

    /// <summary>Raises <see cref="OnSetPlayer"/>; nothing for no player.</summary>
    public void Call_OnSetPlayer(Player? player)
    {
        if (player.Exists())
            Raise(OnSetPlayer, player, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnPlayerSpawn"/>; nothing for no player.</summary>
    public void Call_OnPlayerSpawn(Player? player)
    {
        if (player.Exists())
            Raise(OnPlayerSpawn, player, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnPlayerRemove"/>; nothing for no player.</summary>
    public void Call_OnPlayerRemove(Player? player)
    {
        if (player.Exists())
            Raise(OnPlayerRemove, player, static (h, s) => h(s));
    }

    /// <summary>Raises <see cref="OnPlayerJump"/>.</summary>
    public void Call_OnPlayerJump(Player player) => Raise(OnPlayerJump, player, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnOccupyPlayerStart"/>; nothing for no player.</summary>
    public void Call_OnOccupyPlayerStart(Player? player, PlayerStart? playerStart)
    {
        if (player.Exists())
            Raise(OnOccupyPlayerStart, (player, playerStart), static (h, s) => h(s.player, s.playerStart));
    }

    /// <summary>Raises <see cref="OnCharacterEnterTimeline"/> or <see cref="OnCharacterExitTimeline"/>; nothing for no character.</summary>
    public void Call_OnCharacterTimeline(Char? character, Behaviour? director, int trackIndex, bool isEntering)
    {
        if (character.Exists())
            Raise(isEntering ? OnCharacterEnterTimeline : OnCharacterExitTimeline, (character, director, trackIndex),
                static (h, s) => h(s.character, s.director, s.trackIndex));
    }

    /// <summary>Raises <see cref="OnCharacterSetPath"/>.</summary>
    public void Call_OnCharacterSetPath(Char? character, Paths? path) =>
        Raise(OnCharacterSetPath, (character, path), static (h, s) => h(s.character, s.path));

    /// <summary>Raises <see cref="OnCharacterReachNode"/>.</summary>
    public void Call_OnCharacterReachNode(Char? character, Paths? path, int node) =>
        Raise(OnCharacterReachNode, (character, path, node), static (h, s) => h(s.character, s.path, s.node));

    /// <summary>Raises <see cref="OnCharacterEndPath"/>.</summary>
    public void Call_OnCharacterEndPath(Char? character, Paths? path) =>
        Raise(OnCharacterEndPath, (character, path), static (h, s) => h(s.character, s.path));

    /// <summary>Raises <see cref="OnPointAndClick"/>.</summary>
    public void Call_OnPointAndClick(Vector3[] pointArray, bool run) =>
        Raise(OnPointAndClick, (pointArray, run), static (h, s) => h(s.pointArray, s.run));

    /// <summary>Raises <see cref="OnSetLookDirection"/>.</summary>
    public void Call_OnSetLookDirection(Char? character, Vector3 direction, bool isInstant) =>
        Raise(OnSetLookDirection, (character, direction, isInstant), static (h, s) => h(s.character, s.direction, s.isInstant));

    /// <summary>Raises <see cref="OnSetHeadTurnTarget"/>.</summary>
    public void Call_OnSetHeadTurnTarget(Char? character, Transform? headTurnTarget, Vector3 targetOffset, bool isInstant) =>
        Raise(OnSetHeadTurnTarget, (character, headTurnTarget, targetOffset, isInstant),
            static (h, s) => h(s.character, s.headTurnTarget, s.targetOffset, s.isInstant));

    /// <summary>Raises <see cref="OnClearHeadTurnTarget"/>.</summary>
    public void Call_OnClearHeadTurnTarget(Char? character, bool isInstant) =>
        Raise(OnClearHeadTurnTarget, (character, isInstant), static (h, s) => h(s.character, s.isInstant));

    /// <summary>Raises <see cref="OnCharacterSetExpression"/>.</summary>
    public void Call_OnCharacterSetExpression(Char? character, Expression? expression) =>
        Raise(OnCharacterSetExpression, (character, expression), static (h, s) => h(s.character, s.expression));

    /// <summary>Raises <see cref="OnPlayFootstepSound"/>.</summary>
    public void Call_OnPlayFootstepSound(Char? character, FootstepSounds? footstepSounds, bool isWalkingSound, AudioSource? audioSource, AudioClip? audioClip) =>
        Raise(OnPlayFootstepSound, (character, footstepSounds, isWalkingSound, audioSource, audioClip),
            static (h, s) => h(s.character, s.footstepSounds, s.isWalkingSound, s.audioSource, s.audioClip));

    /// <summary>Raises <see cref="OnGrabMoveable"/>.</summary>
    public void Call_OnGrabMoveable(DragBase? dragBase) => Raise(s_onGrabMoveable.Handlers, dragBase, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnDropMoveable"/>.</summary>
    public void Call_OnDropMoveable(DragBase? dragBase) => Raise(s_onDropMoveable.Handlers, dragBase, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnDraggableSnap"/>.</summary>
    public void Call_OnDraggableSnap(DragBase? dragBase, DragTrack? track, TrackSnapData? trackSnapData) =>
        Raise(s_onDraggableSnap.Handlers, (dragBase, track, trackSnapData), static (h, s) => h(s.dragBase, s.track, s.trackSnapData));

    /// <summary>Raises <see cref="OnPickUpThrow"/>.</summary>
    public void Call_OnPickUpThrow(Moveable_PickUp? pickUp) => Raise(s_onPickUpThrow.Handlers, pickUp, static (h, s) => h(s));
}
