using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A non-player character, and the base of <see cref="Player"/>: it steps out of the active player's way, follows
/// another character at a distance, and fills and reads its part of the scene's save record.
/// </summary>
public partial class NPC : Char
{
    /// <summary>Step away when the active player comes too near.</summary>
    public bool moveOutOfPlayersWay;
    /// <summary>The distance from the active player that the character keeps.</summary>
    public float minPlayerDistance = 1f;
    /// <summary>The current walk is an evasion.</summary>
    public bool isEvadingPlayer;
    /// <summary>The character followed.</summary>
    public Char? followTarget;
    /// <summary>The target is whoever is the active player.</summary>
    public bool followTargetIsPlayer;
    /// <summary>Seconds between follow updates.</summary>
    public float followFrequency;
    /// <summary>Counts down to the next follow update.</summary>
    public float followUpdateTimer;
    /// <summary>The character stops when nearer than this.</summary>
    public float followDistance;
    /// <summary>The middle of <see cref="followDistance"/> and <see cref="followDistanceMax"/>.</summary>
    public float followDistanceMed;
    /// <summary>Beyond this the character runs.</summary>
    public float followDistanceMax;
    /// <summary>Turn to the target while standing near it.</summary>
    public bool followFaceWhenIdle;
    /// <summary>Walk to a random point near the target instead of the target itself.</summary>
    public bool followRandomDirection;
    /// <summary>A player that follows the active player is carried into the next scene with it.</summary>
    public bool followAcrossScenes;
    /// <summary>The object's layer when turned on.</summary>
    public int LayerOn;
    /// <summary>The object's layer when turned off.</summary>
    public int LayerOff;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (VuvuVevaraz.settingsManager is { } settings)
        {
            LayerOn = Math.Max(0, NavigationLayers.IndexOf(settings.hotspotLayer));
            LayerOff = Math.Max(0, NavigationLayers.IndexOf(settings.deactivatedLayer));
        }
        _Awake();
    }

    /// <inheritdoc />
    public override void _Update() => NPCUpdate();

    /// <summary>The frame step of a non-player character (also of a player that is not the active one).</summary>
    protected void NPCUpdate()
    {
        if (moveOutOfPlayersWay && charState == CharState.Idle)
        {
            isEvadingPlayer = false;
            if (!activePath.Exists() || pausePath)
                StayAwayFromPlayer();
        }

        if (followTarget.Exists())
        {
            followUpdateTimer -= Time.Delta;
            if (followUpdateTimer <= 0f)
                FollowUpdate();
        }

        if (activePath.Exists() && followTarget.Exists())
        {
            FollowCheckDistance();
            FollowCheckDistanceMax();
        }

        UpdatePathState();
        BaseUpdate();
    }

    /// <summary>An unpaused path makes the character move, except while it first turns towards the path.</summary>
    protected void UpdatePathState()
    {
        if (!activePath.Exists() || pausePath)
            return;
        if (IsTurningBeforeWalking())
        {
            if (charState == CharState.Custom)
                charState = CharState.Idle;
            else if (charState == CharState.Move)
                StartDecelerating();
        }
        else
            charState = CharState.Move;
    }

    private void StayAwayFromPlayer()
    {
        if (VuvuVevaraz.player is not { } player || player == this)
            return;
        Vector3 away = Transform.Position - player.Transform.Position;
        if (away.Length() >= minPlayerDistance)
            return;

        if (TryNavPoint(away) is { } points)
            MoveAlongPoints(points, false, true);
        else
        {
            Vector3 up = Transform.Up;
            Vector3[]? found = TryNavPoint(Unit(Vector3.Cross(up, away)))
                ?? TryNavPoint(Unit(Vector3.Cross(-up, away)))
                ?? TryNavPoint(-away);
            if (found is null)
                return;
            MoveToPoint(found[^1], false, false);
        }
        isEvadingPlayer = true;
        followUpdateTimer = followFrequency;
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    // The points of a walk along the direction, far enough to get out of the player's way; null when it leads nowhere.
    private Vector3[]? TryNavPoint(Vector3 direction)
    {
        float step = (minPlayerDistance - direction.Length()) * 1.2f;
        Vector3 target = Transform.Position + Unit(direction) * step;
        if (SceneSettings.ActInScreenSpace())
            target = TaleGame.GetScreenNavMesh(target);
        else if (SceneSettings.CameraPerspective == CameraPerspective.ThreeD)
            target.Y = Transform.Position.Y;
        if (VuvuVevaraz.navigationManager?.navigationEngine is not { } engine)
            return null;
        Vector3[] points = engine.GetPointsArray(Transform.Position, target, this);
        if (points.Length == 0 || Vector3.Distance(points[^1], Transform.Position) < minPlayerDistance * 0.6f)
            return null;
        return points;
    }

    /// <summary>Puts the object on <see cref="LayerOn"/>.</summary>
    public void TurnOn() => SceneObject.Layer = LayerOn;

    /// <summary>Puts the object on <see cref="LayerOff"/>.</summary>
    public void TurnOff() => SceneObject.Layer = LayerOff;

    /// <summary>Moves the character far out of view to make way for <paramref name="player"/>.</summary>
    public void HideFromView(Player? player)
    {
        Halt(true);
        Teleport(Transform.Position + new Vector3(100f, -100f, 100f), false);
        TaleDebug.Log("NPC '" + GetName() + "' was moved out of the way to make way for the associated Player '" + (player is not null ? player.GetName() : "") + "'.", this);
    }
}
