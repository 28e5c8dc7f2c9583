using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A head turn track's mixer: the last active clip's target at its weight, the offsets blended by weight.</summary>
public class HeadTurnMixer : SequenceMixer
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>An active clip of the frame.</summary>
    public readonly record struct ClipInfo(Transform? headTurnTarget, Vector3 headTurnOffset, float weight, double localTime, double duration);

    private Char? _character;
#pragma warning restore IDE1006

    /// <summary>Hands the bound character the frame's head turn (none releases it).</summary>
    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        _character ??= BoundObject.As<Char>(boundObject);
        if (_character is not { } character)
            return;
        ActiveInputs active = ActiveInputs.Scan<HeadTurnClipBehaviour>(this, b => b.IsValid());
        Transform? target = null;
        Vector3 offset = Vector3.Zero;
        float weight = 0f;
        if (active.Count > 0)
        {
            ClipInfo first = Info(active.First), last = Info(active.Last);
            target = last.headTurnTarget.Exists() ? last.headTurnTarget : first.headTurnTarget;
            offset = active.Count == 2 ? first.weight * first.headTurnOffset + last.weight * last.headTurnOffset : first.headTurnOffset;
            weight = last.weight;
        }
        character.SetTimelineHeadTurnOverride(target, offset, weight);
    }

    /// <summary>Gives the head back.</summary>
    public override void OnSequenceStop()
    {
        if (_character.Exists())
            _character!.ReleaseTimelineHeadTurnOverride();
    }

    private ClipInfo Info(int input)
    {
        HeadTurnClipBehaviour behaviour = GetInput<HeadTurnClipBehaviour>(input)!;
        return new(behaviour.headTurnTarget, behaviour.headTurnOffset, GetInputWeight(input), GetInputTime(input), GetInputDuration(input));
    }
}
