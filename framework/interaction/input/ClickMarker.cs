using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The marker left where the player clicked to walk (the settings' click template): it shrinks from its own scale to
/// <see cref="endScale"/>, easing in, over <see cref="lifeTime"/> seconds, and then removes itself.
/// </summary>
public class ClickMarker : Behaviour
{
    /// <summary>How long the marker stays, in seconds.</summary>
    public float lifeTime = 0.5f;
    /// <summary>The scale the marker shrinks to.</summary>
    public Vector3 endScale = Vector3.Zero;
    /// <summary>When the marker appeared (game time).</summary>
    [NonSerialized] public float startTime;
    /// <summary>The scale the marker had when it appeared.</summary>
    [NonSerialized] public Vector3 startScale;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        EngineObject.Destroy(SceneObject, MathF.Max(0f, lifeTime));
        if (lifeTime <= 0f)
            return;
        startTime = Time.Now;
        startScale = Transform.LocalScale;
        StartRoutine(Shrink());
    }

    private IEnumerator Shrink()
    {
        while (lifeTime > 0f)
        {
            float weight = TaleGame.Interpolate((Time.Now - startTime) / lifeTime, MoveMethod.EaseIn);
            Transform.LocalScale = Vector3.Lerp(startScale, endScale, Math.Clamp(weight, 0f, 1f));
            yield return Wait.PhysicsStep;
        }
    }
}
