using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Constrains a dragged object in LockToTrack mode to one position along the track, from 0 at its start to 1 at its end
/// (beyond, wrapping, on tracks that loop). The kinds supply the geometry; the base keeps the snap regions.
/// </summary>
public class DragTrack : Behaviour
{
    /// <summary>Given to the end colliders.</summary>
    public PhysicsMaterial? colliderMaterial;
    /// <summary>The size of the editor's handles.</summary>
    public float discSize = 0.2f;
    /// <summary>The colour of the editor's handles.</summary>
    public Color handleColour = Color.White;
    /// <summary>How a drag moves the object along the track.</summary>
    public DragMovementCalculation dragMovementCalculation = DragMovementCalculation.DragVector;
    /// <summary>Released objects snap to the nearest region they are in.</summary>
    public bool doSnapping;
    /// <summary>The snap regions, in authored order.</summary>
    public List<TrackSnapData> allTrackSnapData = new();
    /// <summary>The speed of snapping moves.</summary>
    public float snapSpeed = 100f;
    /// <summary>Snap only when the player lets go, not in every frame.</summary>
    public bool onlySnapOnPlayerRelease;
    /// <summary>A cursor drag may not jump from one end to the other.</summary>
    public bool preventEndToEndJumping;
    /// <summary>Which list of a snap region runs.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Transform? _transform;
#pragma warning restore IDE1006

    /// <summary>The track's transform.</summary>
    public new Transform Transform => _transform ??= base.Transform;

    /// <summary>Whether regions of this kind can connect to other tracks.</summary>
    public virtual bool TypeSupportsSnapConnections() => false;

    /// <summary>The object's position along the track, measured from its pose.</summary>
    public virtual float GetDecimalAlong(Moveable_Drag draggable) => 0f;

    /// <summary>Places the object at <paramref name="proportion"/> along the track.</summary>
    public virtual void SetPositionAlong(float proportion, Moveable_Drag draggable) => draggable.trackValue = proportion;

    /// <summary>Fits the object onto the track.</summary>
    public virtual void Connect(Moveable_Drag draggable) { }

    /// <summary>Turns one physics step's drag into movement along the track.</summary>
    public virtual void ApplyDragForce(Vector3 force, Moveable_Drag draggable) { }

    /// <summary>The position along the track nearest <paramref name="point"/> on screen.</summary>
    public virtual float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable) => 0f;

    /// <summary>Moves the object towards <paramref name="_position"/> along the track at <paramref name="_speed"/>.</summary>
    public virtual void ApplyAutoForce(float _position, float _speed, Moveable_Drag draggable, bool ignoreMaxSpeed) { }

    /// <summary>The frame: keeps the object on the track, then region sounds, snapping and connections.</summary>
    public virtual void UpdateDraggable(Moveable_Drag draggable)
    {
        draggable.trackValue = GetDecimalAlong(draggable);
        DoSharedChecks(draggable);
    }

    /// <summary>The region sound, snap and connection checks every kind ends its frame with, in this order.</summary>
    protected void DoSharedChecks(Moveable_Drag draggable)
    {
        DoRegionAudioCheck(draggable);
        if (!onlySnapOnPlayerRelease)
            DoSnapCheck(draggable);
        DoConnectionCheck(draggable);
    }

    /// <summary>Keeps the object on the track; <paramref name="onStart"/> when first fitted.</summary>
    public virtual void SnapToTrack(Moveable_Drag draggable, bool onStart) { }

    /// <summary>Whether the grab icon stays put while the object spins.</summary>
    public virtual bool IconIsStationary() => false;

    /// <summary>The world point at <paramref name="proportion"/> along the track.</summary>
    public virtual Vector3 GetGizmoPosition(float proportion) => Transform.Position;

    /// <summary>The force that would move the object to <paramref name="targetProportion"/>.</summary>
    public virtual Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportion) => Vector3.Zero;

    /// <summary>The move sound's intensity for a change of position along the track.</summary>
    public virtual float GetMoveSoundIntensity(float deltaTrackPosition) => 0f;

    /// <summary>How much <paramref name="force"/> points along the track at the object.</summary>
    public virtual float GetForceDotProduct(Vector3 force, Moveable_Drag draggable) => 0f;

    /// <summary>Names, turns and parents the end colliders the kind has placed, then limits the object's collisions.</summary>
    public virtual void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders && draggable.maxCollider.Exists() && draggable.minCollider.Exists())
        {
            PrepareEndCollider(draggable.maxCollider, draggable.SceneObject.Name + "_UpperLimit");
            PrepareEndCollider(draggable.minCollider, draggable.SceneObject.Name + "_LowerLimit");
        }
        LimitCollisions(draggable);
    }

    private void PrepareEndCollider(Collider collider, string name)
    {
        Transform t = collider.Transform;
        t.Rotation = t.Rotation * MathX.AngleAxis(90f, Vector3.UnitX);
        if (colliderMaterial is not null)
            collider.Material = colliderMaterial;
        t.SetParent(Transform, keepWorld: true);
        collider.SceneObject.Name = name;
    }

    /// <summary>Whether the object's direction limit forbids a drag whose dot product along the track is <paramref name="dot"/>.</summary>
    protected static bool IsDirectionBlocked(Moveable_Drag draggable, float dot) =>
        (draggable.dragTrackDirection == DragTrackDirection.ForwardOnly && dot < 0f)
        || (draggable.dragTrackDirection == DragTrackDirection.BackwardOnly && dot > 0f);

    /// <summary>
    /// Moves a body-less object by a drag whose dot product along the track is <paramref name="dot"/>, when the drag's
    /// direction (<paramref name="directionDot"/>, the same for the normalised drag) points along the track enough.
    /// </summary>
    protected void NudgeWithoutBody(Moveable_Drag draggable, float dot, float directionDot)
    {
        if (MathF.Abs(directionDot) >= 0.3f && draggable.simulatedMass > 0f)
            ApplyAutoForce(draggable.trackValue + dot, Stage.Time.Delta * 0.01f / draggable.simulatedMass, draggable, false);
    }

    /// <summary>The dot product of the normalised <paramref name="force"/> along the track; 0 for no force.</summary>
    protected float DirectionDot(Vector3 force, Moveable_Drag draggable) =>
        force == Vector3.Zero ? 0f : GetForceDotProduct(Vector3.Normalize(force), draggable);

    /// <summary>The position a body-less object moves to this frame on its way to <paramref name="target"/> at <paramref name="speed"/>.</summary>
    protected static float StepTowards(Moveable_Drag draggable, float target, float speed) =>
        MathX.LerpUnclamped(draggable.trackValue, target, MathX.Clamp01(Stage.Time.Delta * speed * 100f));

    /// <summary>
    /// Changes a body's velocity (or, for a turning track, its angular velocity) to the force towards
    /// <paramref name="target"/> × <paramref name="speed"/> / mass, no longer than the object's largest speed unless
    /// <paramref name="ignoreMaxSpeed"/>.
    /// </summary>
    protected void ChangeBodyVelocity(Moveable_Drag draggable, float target, float speed, bool ignoreMaxSpeed, bool angular)
    {
        Rigidbody body = draggable.Rigidbody!;
        Vector3 f = GetForceToPosition(draggable, target) * speed / body.Mass;
        if (!ignoreMaxSpeed)
            f = MathX.ClampMagnitude(f, draggable.maxSpeed);
        if (angular)
            body.AddTorque(f - body.AngularVelocity, ForceMode.VelocityChange);
        else
            body.AddForce(f - body.Velocity, ForceMode.VelocityChange);
    }

    /// <summary>Whether the track loops.</summary>
    public virtual bool Loops => false;

    /// <summary>Whether the track makes end colliders.</summary>
    public virtual bool UsesEndColliders => false;

    /// <summary>
    /// Destroys the object's end colliders when it leaves the track and forgets them at once, so that the track it
    /// moves onto makes its own in the same frame.
    /// </summary>
    public void OnDisconnect(Moveable_Drag draggable)
    {
        if (draggable.maxCollider.Exists())
            Destroy(draggable.maxCollider.SceneObject);
        if (draggable.minCollider.Exists())
            Destroy(draggable.minCollider.SceneObject);
        draggable.maxCollider = draggable.minCollider = null;
    }

    /// <summary>The player let go: a snap check.</summary>
    public void OnLetGo(Moveable_Drag draggable) => DoSnapCheck(draggable);

    /// <summary>
    /// The screen distance in pixels from <paramref name="point"/> to the track's nearest point to it. The point is
    /// taken on the track itself, between its ends, so that two branches leaving a junction in opposite directions
    /// along one line are told apart.
    /// </summary>
    public float GetMinDistanceToScreenPoint(Vector2 point)
    {
        if (VuvuVevaraz.CameraMain is not { } camera)
            return float.PositiveInfinity;
        float p = GetScreenPointProportionAlong(point, Vector3.Zero, null);
        if (!Loops)
            p = MathX.Clamp01(p);
        Vector3 screen = camera.WorldToScreenPoint(GetGizmoPosition(p));
        return Vector2.Distance(point, new Vector2(screen.X, screen.Y));
    }

    /// <summary>The first region with <paramref name="id"/>, or none.</summary>
    public TrackSnapData? GetSnapData(int id)
    {
        foreach (TrackSnapData region in allTrackSnapData)
            if (region.ID == id)
                return region;
        return null;
    }

    /// <summary>The centre of the region with <paramref name="id"/>; 0, with a warning, when there is none.</summary>
    public float GetRegionPositionAlong(int id)
    {
        if (GetSnapData(id) is { } region)
            return region.PositionAlong;
        TaleDebug.LogWarning("Could not find snap point with ID " + id + " on Track " + this, this);
        return 0f;
    }

    /// <summary>Whether the first region with <paramref name="id"/> is enabled and contains <paramref name="trackValue"/>.</summary>
    public bool IsWithinTrackRegion(float trackValue, int id) =>
        GetSnapData(id) is { IsEnabled: true } region && region.IsWithinRegion(trackValue);

    /// <summary>Plays the sound of a region the object has just entered; the object's region is −1 outside all.</summary>
    public void DoRegionAudioCheck(Moveable_Drag draggable)
    {
        foreach (TrackSnapData region in allTrackSnapData)
        {
            if (!IsWithinTrackRegion(draggable.trackValue, region.ID))
                continue;
            if (draggable.regionID == region.ID)
                return;
            if (region.SoundOnEnter is { } clip)
                AudioSource.PlayClipAtPoint(clip, GetGizmoPosition(region.PositionAlong));
            draggable.regionID = region.ID;
            return;
        }
        draggable.regionID = -1;
    }

    /// <summary>Snaps a released object to the nearest region it is in.</summary>
    public void DoSnapCheck(Moveable_Drag draggable)
    {
        if (doSnapping && !draggable.IsHeld && !(draggable.UsesRigidbody && draggable.IsAutoMoving()))
            SnapToNearest(draggable);
    }

    /// <summary>Offers the connections of every region whose centre the object is at.</summary>
    public void DoConnectionCheck(Moveable_Drag draggable)
    {
        if (!TypeSupportsSnapConnections())
            return;
        Vector3 force = VuvuVevaraz.playerInput?.GetDragForce(draggable) ?? Vector3.Zero;
        foreach (TrackSnapData region in allTrackSnapData)
        {
            if (MathF.Abs(region.GetDistanceFrom(draggable.GetPositionAlong())) < 0.01f)
                region.EvaluateConnectionPoints(this, draggable, force);
            if (draggable.track != this)
                return;
        }
    }

    /// <summary>Moves the object to the region with the smallest signed offset from it, among those it is in.</summary>
    public void SnapToNearest(Moveable_Drag draggable)
    {
        TrackSnapData? winner = null;
        float smallest = float.PositiveInfinity;
        foreach (TrackSnapData region in allTrackSnapData)
        {
            float offset = region.GetDistanceFrom(draggable.trackValue);
            if (offset < smallest)
                (winner, smallest) = (region, offset);
        }
        winner?.MoveTo(draggable, snapSpeed);
    }

    /// <summary>
    /// An object on a track passes through static scenery and collides only with the end colliders, other rigid bodies
    /// (unless they are moveables it ignores) and the player (unless it ignores the player).
    /// </summary>
    public void LimitCollisions(Moveable_Drag draggable)
    {
        List<Collider> scene = FindAll<Collider>(includeInactive: true);
        Collider[] own = draggable.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true);
        Collider? max = draggable.maxCollider, min = draggable.minCollider;
        bool ends = max.Exists() && min.Exists();
        if (ends)
            foreach (Collider s in scene)
                if (s.Enabled && s != max && s != min)
                    IgnoreEnds(s, max!, min!, true);

        SceneObject? player = VuvuVevaraz.player?.SceneObject;
        foreach (Collider s in scene)
        {
            if (s.GetComponent<Tale_Trigger>() is not null)
                continue;
            bool ignore;
            if (s == max || s == min)
                ignore = false;
            else if (player is not null && s.SceneObject == player)
                ignore = draggable.ignorePlayerCollider;
            else if (s.AttachedRigidbody is not null && s.SceneObject != draggable.SceneObject)
                ignore = s.GetComponent<Moveable>() is not null && draggable.ignoreMoveableRigidbodies;
            else
                ignore = true;
            foreach (Collider o in own)
                if (s != o && s.Enabled && o.Enabled)
                    Physics.IgnoreCollision(s, o, ignore);
        }
        if (ends)
            foreach (Collider o in own)
                if (o.Enabled)
                    IgnoreEnds(o, max!, min!, false);
    }

    private static void IgnoreEnds(Collider c, Collider max, Collider min, bool ignore)
    {
        if (max.Enabled)
            Physics.IgnoreCollision(c, max, ignore);
        if (min.Enabled)
            Physics.IgnoreCollision(c, min, ignore);
    }

    /// <summary><paramref name="point"/> turned by <paramref name="rotation"/> about <paramref name="pivot"/>.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) => rotation.Rotate(point - pivot) + pivot;

    /// <inheritdoc />
    public override string ToString() => SceneObject.Name + " (" + GetType().Name + ")";
}
