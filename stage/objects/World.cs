namespace Stage;

/// <summary>
/// The live objects of one app: their lifecycle (create, activate, first frame, deactivate, destroy),
/// the lists of components that take each frame callback, deferred destruction and look-ups.
/// </summary>
internal sealed class World
{
    // The callbacks that a component's first frame calls or whose lists it joins then.
    private const CallbackSet WaitsForFirstFrame = CallbackSet.OnFirstFrame | CallbackSet.OnFrame | CallbackSet.OnLateFrame
        | CallbackSet.OnPhysicsStep | CallbackSet.OnDrawGui | CallbackSet.OnAppFocus | CallbackSet.OnAppPause;

    private readonly StageApp _app;
    private readonly List<(EngineObject Target, float Due)> _destroyQueue = new();
    private readonly List<SceneObject> _walk = new();
    private readonly List<SceneObject> _found = new();
    private int _suspended;

    public World(StageApp app) => _app = app;

    public ComponentList PendingFirstFrame { get; } = new(0);
    public ComponentList Frame { get; } = new(1);
    public ComponentList LateFrame { get; } = new(2);
    public ComponentList PhysicsStep { get; } = new(3);
    public ComponentList DrawGui { get; } = new(4);
    public ComponentList AppFocus { get; } = new(5);
    public ComponentList AppPause { get; } = new(6);

    /// <summary>While suspended (a scene or a copy being built), new components wait for <see cref="RunLifecycle"/>.</summary>
    public void Suspend() => _suspended++;

    public void Resume() => _suspended--;

    /// <summary>Brings a component's state in line with its object's activity and its enabled flag.</summary>
    public void Refresh(Component c)
    {
        if (c.IsDestroyed || _suspended > 0 || c.SceneObject.Scene.HoldsTemplates)
            return;
        bool objectActive = c.SceneObject.ActiveInHierarchy;
        if (objectActive && !c._isCreated)
        {
            c._isCreated = true;
            if (c._callbacks.Has(CallbackSet.OnCreate))
                Invoke(c, Component.s_callOnCreate);
            if (c.IsDestroyed)
                return;
            objectActive = c.SceneObject.ActiveInHierarchy;
        }
        bool wanted = objectActive && c._isCreated && c.IsEnabledSelf;
        if (wanted && !c._isActivated)
            Activate(c);
        else if (!wanted && c._isActivated)
            Deactivate(c);
    }

    /// <summary>Recomputes the hierarchy activity below <paramref name="root"/> and refreshes its components, parents first.</summary>
    public void RefreshHierarchy(SceneObject root)
    {
        int start = _walk.Count;
        CollectPreOrder(root, _walk);
        for (int i = start; i < _walk.Count; i++)
        {
            SceneObject o = _walk[i];
            Transform? parent = o.Transform.Parent;
            o.ActiveInHierarchy = o.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        }
        // While suspended no component changes its state, so only the activity is brought up to date.
        if (_suspended > 0)
            _walk.RemoveRange(start, _walk.Count - start);
        else
            RefreshAll(start);
    }

    /// <summary>Runs the lifecycle of objects built while suspended: each object in order, each component's create then activate.</summary>
    public void RunLifecycle(ReadOnlySpan<SceneObject> roots)
    {
        int start = _walk.Count;
        // A scene's worth of objects: the room is made once, rather than grown by doubling through a large load.
        int count = 0;
        foreach (SceneObject root in roots)
            count += CountInHierarchy(root);
        _walk.EnsureCapacity(start + count);
        foreach (SceneObject root in roots)
            CollectPreOrder(root, _walk);
        RefreshAll(start);
    }

    private static int CountInHierarchy(SceneObject o)
    {
        int count = 1;
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            count += CountInHierarchy(children[i].SceneObject);
        return count;
    }

    private void RefreshAll(int start)
    {
        int end = _walk.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                SceneObject o = _walk[i];
                if (o.IsDestroyed)
                    continue;
                IReadOnlyList<Component> components = o.Components;
                for (int k = 0; k < components.Count; k++)
                    Refresh(components[k]);
            }
        }
        finally
        {
            _walk.RemoveRange(start, _walk.Count - start);
        }
    }

    private static void CollectPreOrder(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            CollectPreOrder(children[i].SceneObject, into);
    }

    private void Activate(Component c)
    {
        c._isActivated = true;
        c.EngineActivate();
        if (c._isStarted)
            AddToFrameLists(c);
        else if ((c._callbacks & WaitsForFirstFrame) == 0)
            c._isStarted = true; // nothing to call at its first frame nor list to join: a scene of plain objects waits on nothing
        else
            PendingFirstFrame.Add(c);
        if (c._callbacks.Has(CallbackSet.OnActivate))
            Invoke(c, Component.s_callOnActivate);
    }

    private void Deactivate(Component c)
    {
        c._isActivated = false;
        if (c._isStarted)
            RemoveFromFrameLists(c);
        else
            PendingFirstFrame.Remove(c);
        if (c is Behaviour b && (!c.SceneObject.ActiveInHierarchy || c.SceneObject.IsDestroyed))
            _app.Routines.StopAll(b);
        if (c._callbacks.Has(CallbackSet.OnDeactivate))
            Invoke(c, Component.s_callOnDeactivate);
        c.EngineDeactivate();
    }

    /// <summary>Calls <c>OnFirstFrame</c> on every component waiting for it, then lets it take frame callbacks.</summary>
    public void RunPendingFirstFrames()
    {
        ComponentList pending = PendingFirstFrame;
        int count = pending.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component? c = pending[i];
                if (c is null || !c._isActivated)
                    continue;
                pending.Remove(c);
                c._isStarted = true;
                AddToFrameLists(c);
                if (c._callbacks.Has(CallbackSet.OnFirstFrame))
                    Invoke(c, Component.s_callOnFirstFrame);
            }
        }
        finally
        {
            pending.EndWalk();
        }
    }

    private void AddToFrameLists(Component c)
    {
        CallbackSet set = c._callbacks;
        if (set.Has(CallbackSet.OnFrame)) Frame.Add(c);
        if (set.Has(CallbackSet.OnLateFrame)) LateFrame.Add(c);
        if (set.Has(CallbackSet.OnPhysicsStep)) PhysicsStep.Add(c);
        if (set.Has(CallbackSet.OnDrawGui)) DrawGui.Add(c);
        if (set.Has(CallbackSet.OnAppFocus)) AppFocus.Add(c);
        if (set.Has(CallbackSet.OnAppPause)) AppPause.Add(c);
    }

    private void RemoveFromFrameLists(Component c)
    {
        CallbackSet set = c._callbacks;
        if (set.Has(CallbackSet.OnFrame)) Frame.Remove(c);
        if (set.Has(CallbackSet.OnLateFrame)) LateFrame.Remove(c);
        if (set.Has(CallbackSet.OnPhysicsStep)) PhysicsStep.Remove(c);
        if (set.Has(CallbackSet.OnDrawGui)) DrawGui.Remove(c);
        if (set.Has(CallbackSet.OnAppFocus)) AppFocus.Remove(c);
        if (set.Has(CallbackSet.OnAppPause)) AppPause.Remove(c);
    }

    /// <summary>Calls <paramref name="callback"/> on every component of <paramref name="list"/>, logging exceptions.</summary>
    public static void InvokeAll(ComponentList list, Action<Component> callback)
    {
        int count = list.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component? c = list[i];
                if (c is not null && c._isActivated)
                    Invoke(c, callback);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>Calls <paramref name="callback"/> with <paramref name="argument"/> on every component of <paramref name="list"/>, logging exceptions.</summary>
    public static void InvokeAll<TArg>(ComponentList list, TArg argument, Action<Component, TArg> callback)
    {
        int count = list.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component? c = list[i];
                if (c is null || !c._isActivated)
                    continue;
                try
                {
                    callback(c, argument);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c);
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>Calls <paramref name="callback"/> on <paramref name="c"/>; an exception is logged with the component as context.</summary>
    public static void Invoke(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c);
        }
    }

    /// <summary>Calls a contact callback on every active component of <paramref name="target"/> that overrides it.</summary>
    public static void InvokeContact<TOther>(SceneObject target, CallbackSet callback, TOther other, Action<Component, TOther> call)
    {
        if (target.IsDestroyed)
            return;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c._isActivated || !c._callbacks.Has(callback))
                continue;
            try
            {
                call(c, other);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    public void ScheduleDestroy(EngineObject target, float delay) =>
        _destroyQueue.Add((target, _app.Time.Now + Math.Max(0f, delay)));

    /// <summary>Destroys the objects whose time has come; objects scheduled meanwhile wait for a later frame.</summary>
    public void ProcessDestroyQueue()
    {
        float now = _app.Time.Now;
        int count = _destroyQueue.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            (EngineObject target, float due) = _destroyQueue[i];
            if (due <= now)
            {
                if (target.Exists())
                    target.DestroyNow();
            }
            else
                _destroyQueue[kept++] = _destroyQueue[i];
        }
        // Entries added while destroying keep their place after the ones kept.
        _destroyQueue.RemoveRange(kept, count - kept);
    }

    public void DestroyObject(SceneObject root)
    {
        if (root.IsDestroyed)
            return;
        int start = _walk.Count;
        CollectPreOrder(root, _walk);
        int end = _walk.Count;
        try
        {
            for (int i = start; i < end; i++)
                _walk[i].ActiveInHierarchy = false;
            for (int i = start; i < end; i++)
            {
                IReadOnlyList<Component> components = _walk[i].Components;
                for (int k = 0; k < components.Count; k++)
                    if (components[k]._isActivated)
                        Deactivate(components[k]);
            }
            for (int i = start; i < end; i++)
                _walk[i].MarkDestroyed();
            for (int i = start; i < end; i++)
            {
                IReadOnlyList<Component> components = _walk[i].Components;
                for (int k = 0; k < components.Count; k++)
                {
                    Component c = components[k];
                    c.MarkDestroyed();
                    if (c._isCreated && c._callbacks.Has(CallbackSet.OnDestroyed))
                        Invoke(c, Component.s_callOnDestroyed);
                }
            }
            if (root.Transform.Parent is null)
                root.Scene.RemoveRoot(root);
            else
                root.Transform.DetachFromParent();
        }
        finally
        {
            _walk.RemoveRange(start, _walk.Count - start);
        }
    }

    public void DestroyComponent(Component c)
    {
        if (c._isActivated)
            Deactivate(c);
        if (c is Behaviour b)
            _app.Routines.StopAll(b);
        c.MarkDestroyed();
        if (c._isCreated && c._callbacks.Has(CallbackSet.OnDestroyed))
            Invoke(c, Component.s_callOnDestroyed);
        c.SceneObject.DetachComponent(c);
    }

    /// <summary>Destroys every object of every scene (templates too), each as <see cref="DestroyObject"/> does: the app is ending.</summary>
    public void DestroyAllObjects()
    {
        foreach (Scene scene in _app.Scenes.AllScenes().Append(_app.Scenes.Templates).ToArray())
        {
            foreach (SceneObject root in scene.GetRootObjects().ToArray())
            {
                try
                {
                    DestroyObject(root);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
    }

    /// <summary>Marks every object of every scene (templates too) destroyed without calling anything: the app has ended.</summary>
    public void MarkAllDestroyed()
    {
        var all = new List<SceneObject>();
        foreach (Scene scene in _app.Scenes.AllScenes().Append(_app.Scenes.Templates))
            foreach (SceneObject root in scene.GetRootObjects())
                CollectPreOrder(root, all);
        foreach (SceneObject o in all)
        {
            o.MarkDestroyed();
            foreach (Component c in o.Components)
                c.MarkDestroyed();
        }
    }

    /// <summary>Every loaded object in scene order (loaded scenes, then the persistent scene), each hierarchy parents first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new List<SceneObject>();
        foreach (Scene scene in _app.Scenes.AllScenes())
        {
            stack.Clear();
            foreach (SceneObject root in scene.GetRootObjects())
                CollectPreOrder(root, stack);
            foreach (SceneObject o in stack.ToArray())
                if (!o.IsDestroyed)
                    yield return o;
        }
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (SceneObject o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
                continue;
            T? found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The components of type <typeparamref name="T"/> on every loaded object, in <see cref="AllObjects"/> order.</summary>
    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        // Nothing runs while the objects are gathered, so one list of them serves every search.
        var list = new List<T>();
        foreach (Scene scene in _app.Scenes.AllScenes())
        {
            _found.Clear();
            IReadOnlyList<SceneObject> roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
                CollectPreOrder(roots[i], _found);
            foreach (SceneObject o in _found)
            {
                if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
                    continue;
                IReadOnlyList<Component> components = o.Components;
                for (int k = 0; k < components.Count; k++)
                    if (components[k] is T t && !components[k].IsDestroyed)
                        list.Add(t);
            }
        }
        _found.Clear();
        return list;
    }

    public SceneObject? FindObject(Func<SceneObject, bool> match)
    {
        foreach (SceneObject o in AllObjects())
            if (o.ActiveInHierarchy && match(o))
                return o;
        return null;
    }

    public SceneObject[] FindObjects(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (SceneObject o in AllObjects())
            if (o.ActiveInHierarchy && match(o))
                list.Add(o);
        return list.ToArray();
    }
}
