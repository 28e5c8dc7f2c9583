namespace Stage;

/// <summary>The enter, stay and exit callbacks of one kind of collider (3D or 2D), sent to an object's components by phase.</summary>
internal sealed class ContactCallbacks<TCollider>(
    CallbackSet enter, CallbackSet stay, CallbackSet exit,
    Action<Component, TCollider> callEnter, Action<Component, TCollider> callStay, Action<Component, TCollider> callExit)
{
    /// <summary>The components of <paramref name="target"/> that listen hear of <paramref name="other"/>.</summary>
    public void Send(SceneObject target, TCollider other, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter)
            World.InvokeContact(target, enter, other, callEnter);
        else if (phase == ContactPhase.Stay)
            World.InvokeContact(target, stay, other, callStay);
        else
            World.InvokeContact(target, exit, other, callExit);
    }
}
