using System.Numerics;
using Stage;

namespace Title;

/// <summary>Makes a conversation option pop in, each option a quarter of a second after the one above it.</summary>
public class UIConversationOption : Behaviour
{
    private const float Stagger = 0.25f;
    private const float GrowTime = 0.1f;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        Transform.LocalScale = Vector3.Zero;
        float delay = (Transform.SiblingIndex + 1) * Stagger;
        TweenSequence.Create()
            .AppendInterval(delay)
            .Append(Transform.ScaleTo(1f, GrowTime))
            .Append(Transform.PunchScale(new Vector3(0.2f), GrowTime, 2, 1f))
            .SetTarget(SceneObject);
    }
}
