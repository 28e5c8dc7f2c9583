using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A game camera moved by an animation clip: played when it becomes active, or posed at the target's progress along a path.</summary>
public class GameCameraAnimated : CursorInfluenceCamera
{
    /// <summary>The clip that moves the camera.</summary>
    public AnimationClip? clip;
    /// <summary>The clip loops.</summary>
    public bool loopClip;
    /// <summary>The clip plays on the camera's first frame.</summary>
    public bool playOnStart;
    /// <summary>How the clip plays.</summary>
    public AnimatedCameraType animatedCameraType = AnimatedCameraType.PlayWhenActive;
    /// <summary>The path whose progress poses the clip.</summary>
    public Paths? pathToFollow;
    /// <summary>The path's length.</summary>
    public float pathLength;

    private LegacyAnimation? _animation;

    /// <summary>The animation component that plays the clip; warned about when missing.</summary>
    public LegacyAnimation? Animation
    {
        get
        {
            if (_animation.Exists())
                return _animation;
            _animation = GetComponent<LegacyAnimation>();
            if (_animation is null)
                TaleDebug.LogWarning("Cannot play animation on " + SceneObject.Name + " - no Animation component is attached.", this);
            return _animation;
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (animatedCameraType == AnimatedCameraType.PlayWhenActive)
        {
            if (playOnStart)
                PlayClip();
            return;
        }
        if (!pathToFollow.Exists())
            return;
        pathLength = pathToFollow.GetTotalLength();
        ResetTarget();
        if (target.Exists())
            MoveCameraInstant();
    }

    /// <summary>Plays the clip from its start (looping when asked).</summary>
    public void PlayClip()
    {
        if (clip is null || animatedCameraType != AnimatedCameraType.PlayWhenActive || Animation is not { } animation)
            return;
        TaleGame.PlayAnimClip(animation, 0, clip, AnimationBlendMode.Blend, loopClip ? AnimationWrapMode.Loop : AnimationWrapMode.Once, 0f, null, false);
    }

    /// <summary>Whether the clip plays now.</summary>
    public bool IsPlaying() => clip is not null && Animation is { } animation && animation[clip.Name] is { Enabled: true };

    /// <inheritdoc />
    public override void _Update() => SyncWithTarget();

    /// <inheritdoc />
    public override void MoveCameraInstant() => SyncWithTarget();

    private void SyncWithTarget()
    {
        if (target.Exists() && animatedCameraType == AnimatedCameraType.SyncWithTargetMovement && clip is not null && Animation is { } animation)
            TaleGame.PlayAnimClipFrame(animation, 0, clip, AnimationBlendMode.Blend, AnimationWrapMode.Once, 0f, null, GetProgress());
    }

    /// <summary>How far along the path the target has come, 0 to 1, measured in the horizontal plane.</summary>
    public float GetProgress()
    {
        if (!pathToFollow.Exists() || pathToFollow.nodes.Count < 2 || !target.Exists() || pathLength <= 0f)
            return 0f;
        List<Vector3> nodes = pathToFollow.nodes;
        Vector3 at = target.Position;
        int bestSegment = 0;
        Vector3 bestPoint = GetNearestPointOnSegment(nodes[0], nodes[1]);
        float bestDistance = Vector3.DistanceSquared(bestPoint, at);
        for (int i = 1; i < nodes.Count - 1; i++)
        {
            Vector3 point = GetNearestPointOnSegment(nodes[i], nodes[i + 1]);
            float distance = Vector3.DistanceSquared(point, at);
            if (distance >= bestDistance)
                break;
            (bestSegment, bestPoint, bestDistance) = (i, point, distance);
        }
        return (pathToFollow.GetLengthToNode(bestSegment) + Vector3.Distance(nodes[bestSegment], bestPoint)) / pathLength;
    }

    /// <summary>The point of the segment from <paramref name="a"/> to <paramref name="b"/> nearest the target in the horizontal plane.</summary>
    public Vector3 GetNearestPointOnSegment(Vector3 a, Vector3 b)
    {
        Vector3 at = target.Exists() ? target.Position : Vector3.Zero;
        var flatA = new Vector2(a.X, a.Z);
        Vector2 along = new Vector2(b.X, b.Z) - flatA;
        float lengthSquared = along.LengthSquared();
        float t = lengthSquared > 0f ? Vector2.Dot(new Vector2(at.X, at.Z) - flatA, along) / lengthSquared : 0f;
        if (t <= 0f)
            return a;
        if (t >= 1f)
            return b;
        Vector2 point = flatA + along * t;
        return new Vector3(point.X, 0f, point.Y);
    }
}
