namespace Stage;

/// <summary>
/// A part of a scene object. The engine calls the callbacks below only on types that override them,
/// in the order set by the frame (see <see cref="StageApp.Step(float)"/>); an exception in one is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    internal bool _isCreated;
    internal bool _isActivated;
    internal bool _isStarted;
    internal CallbackSet _callbacks;
    internal ComponentListPlaces _listPlaces;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    /// <summary>The transform of the object this component belongs to.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object this component belongs to.</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? "";
        set { if (_sceneObject is not null) _sceneObject.Name = value; }
    }

    /// <summary>The tag of the object this component belongs to.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Whether the component takes part in the frame: its object is active and, for a behaviour, it is enabled.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && _isActivated;

    internal virtual bool IsEnabledSelf => true;

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        _callbacks = CallbackTable.Of(GetType());
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>All components of type <typeparamref name="T"/> on the same object.</summary>
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on the object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Calls the method <paramref name="methodName"/> on every component of the same object that has one.</summary>
    public void SendMessage(string methodName, object? argument = null) => SceneObject.SendMessage(methodName, argument);

    /// <summary>Called once, when the object is first active, before <see cref="OnActivate"/>.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Called once, at the start of the first frame in which the component is active, before its first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Called each time the component stops being active and enabled, and before it is destroyed.</summary>
    protected virtual void OnDeactivate() { }

    /// <summary>Called every frame.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Called every frame after routines and animation.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Called on every physics step, before the simulation.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Called in every immediate-mode drawing pass.</summary>
    protected virtual void OnDrawGui() { }

    /// <summary>Called once when the component or its object is destroyed, if it had been created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Called when the application gains or loses focus.</summary>
    protected virtual void OnAppFocus(bool hasFocus) { }

    /// <summary>Called when the application is paused or resumed.</summary>
    protected virtual void OnAppPause(bool paused) { }

    /// <summary>Called when another collider starts touching or entering this object's collider.</summary>
    protected virtual void OnContactEnter(Collider other) { }

    /// <summary>Called on each physics step while another collider touches or overlaps this object's collider.</summary>
    protected virtual void OnContactStay(Collider other) { }

    /// <summary>Called when another collider stops touching or leaves this object's collider.</summary>
    protected virtual void OnContactExit(Collider other) { }

    /// <summary>Called when another 2D collider starts touching or entering this object's 2D collider.</summary>
    protected virtual void OnContactEnter2D(Collider2D other) { }

    /// <summary>Called on each physics step while another 2D collider touches or overlaps this object's 2D collider.</summary>
    protected virtual void OnContactStay2D(Collider2D other) { }

    /// <summary>Called when another 2D collider stops touching or leaves this object's 2D collider.</summary>
    protected virtual void OnContactExit2D(Collider2D other) { }

    /// <summary>
    /// Called by the object's <see cref="Animator"/> once a frame for each layer that has an inverse-kinematics pass, after
    /// the pose is made and before the goals and look-at are solved; set them here.
    /// </summary>
    protected virtual void OnIKPass(int layerIndex) { }

    /// <summary>
    /// Called by the object's <see cref="Animator"/> when it applies root motion: the frame's movement is handed here
    /// (<see cref="Animator.DeltaPosition"/>, <see cref="Animator.DeltaRotation"/>) instead of moving the object.
    /// </summary>
    protected virtual void OnRootMotion() { }

    internal static readonly Action<Component, int> s_callOnIKPass = static (c, layer) => c.OnIKPass(layer);
    internal static readonly Action<Component> s_callOnRootMotion = static c => c.OnRootMotion();
    internal static readonly Action<Component> s_callOnCreate = static c => c.OnCreate();
    internal static readonly Action<Component> s_callOnFirstFrame = static c => c.OnFirstFrame();
    internal static readonly Action<Component> s_callOnActivate = static c => c.OnActivate();
    internal static readonly Action<Component> s_callOnDeactivate = static c => c.OnDeactivate();
    internal static readonly Action<Component> s_callOnFrame = static c => c.OnFrame();
    internal static readonly Action<Component> s_callOnLateFrame = static c => c.OnLateFrame();
    internal static readonly Action<Component> s_callOnPhysicsStep = static c => c.OnPhysicsStep();
    internal static readonly Action<Component> s_callOnDrawGui = static c => c.OnDrawGui();
    internal static readonly Action<Component> s_callOnDestroyed = static c => c.OnDestroyed();
    internal static readonly Action<Component, bool> s_callOnAppFocus = static (c, v) => c.OnAppFocus(v);
    internal static readonly Action<Component, bool> s_callOnAppPause = static (c, v) => c.OnAppPause(v);
    internal static readonly Action<Component, Collider> s_callOnContactEnter = static (c, o) => c.OnContactEnter(o);
    internal static readonly Action<Component, Collider> s_callOnContactStay = static (c, o) => c.OnContactStay(o);
    internal static readonly Action<Component, Collider> s_callOnContactExit = static (c, o) => c.OnContactExit(o);
    internal static readonly Action<Component, Collider2D> s_callOnContactEnter2D = static (c, o) => c.OnContactEnter2D(o);
    internal static readonly Action<Component, Collider2D> s_callOnContactStay2D = static (c, o) => c.OnContactStay2D(o);
    internal static readonly Action<Component, Collider2D> s_callOnContactExit2D = static (c, o) => c.OnContactExit2D(o);

    /// <summary>Engine-side work when the component becomes active (registration with a subsystem); runs before <see cref="OnActivate"/>.</summary>
    internal virtual void EngineActivate() { }

    /// <summary>Engine-side work when the component stops being active; runs after <see cref="OnDeactivate"/>.</summary>
    internal virtual void EngineDeactivate() { }

    internal override void DestroyNow()
    {
        if (_sceneObject is null || this is Transform)
        {
            if (this is Transform)
                Log.Error("A transform cannot be destroyed on its own; destroy its object.", this);
            return;
        }
        StageApp.Current.World.DestroyComponent(this);
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
