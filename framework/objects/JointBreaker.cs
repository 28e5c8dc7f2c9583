using Stage;

namespace Tale;

/// <summary>
/// Sits on an object whose fixed joint holds a pick-up: when the joint is pulled hard enough to break, the pick-up is
/// no longer held and this object goes with the joint.
/// </summary>
public class JointBreaker : Behaviour
{
    /// <summary>The object's fixed joint, found on creation.</summary>
    [NonSerialized]
    public FixedJoint? fixedJoint;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        fixedJoint = GetComponent<FixedJoint>();
        if (fixedJoint is not null)
            fixedJoint.Broken += OnJointBreak;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (fixedJoint is not null)
            fixedJoint.Broken -= OnJointBreak;
    }

    /// <summary>The joint broke under <paramref name="breakForce"/>: the held pick-up is let go and the joint's object removed.</summary>
    public void OnJointBreak(Joint joint, float breakForce)
    {
        if (joint.ConnectedBody?.GetComponent<Moveable_PickUp>() is { } pickUp)
            pickUp.UnsetFixedJoint();
        Destroy(SceneObject);
    }
}
