/*
 * Duplicates scene objects, components and other engine objects. The first two go through
 * CopyHierarchy, which works in two passes while the world is suspended: CopyObject recursively
 * builds objects with blank components, recording originals and copies in a shared map and pair
 * list, then FieldCopier fills the components from those pairs. The new root is refreshed only
 * after the world resumes.
 */
namespace Stage;

/// <summary>Makes copies of scene objects (with all components and children) and of assets.</summary>
internal static class ObjectCopier
{
    public static EngineObject Instantiate(EngineObject original, Transform? parent)
    {
        switch (original)
        {
            case SceneObject so:
                return CopyHierarchy(so, parent, out _);
            case Component component:
                // The component's whole object and descendants are copied; the map then gives its
                // counterpart.
                CopyHierarchy(component.SceneObject, parent, out Dictionary<EngineObject, EngineObject> map);
                return map[component];
            default:
                // A non-public parameterless constructor will do; with none at all this throws.
                // The parent is ignored here.
                var copy = (EngineObject)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
                FieldCopier.CopyFields(original, copy);
                copy.Name = original.Name;
                return copy;
        }
    }

    private static SceneObject CopyHierarchy(SceneObject original, Transform? parent, out Dictionary<EngineObject, EngineObject> map)
    {
        StageApp app = StageApp.Current;
        Scene scene = parent?.SceneObject.Scene ?? app.Scenes.SceneForNewObjects;
        map = new Dictionary<EngineObject, EngineObject>();
        var pairs = new List<(Component From, Component To)>();
        SceneObject root;
        app.World.Suspend();
        try
        {
            root = CopyObject(original, scene, map, pairs);
            if (parent is not null)
                root.Transform.SetParent(parent, keepWorld: false);
            // Waits until the whole hierarchy exists, so the map already holds objects built later
            // than the component being filled.
            foreach ((Component from, Component to) in pairs)
                FieldCopier.CopyFields(from, to, map);
        }
        finally
        {
            app.World.Resume();
        }
        app.World.RefreshHierarchy(root);
        return root;
    }

    private static SceneObject CopyObject(SceneObject original, Scene scene, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name, scene, original.Components.Count) { Tag = original.Tag, Layer = original.Layer };
        if (!original.ActiveSelf)
            copy.SetActiveSelfQuietly(false);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        foreach (Component c in original.Components)
        {
            // The constructor of the copy already made its transform, which was mapped and posed
            // above.
            if (c is Transform || c.IsDestroyed)
                continue;
            var component = (Component)Activator.CreateInstance(c.GetType())!;
            copy.AttachComponent(component);
            if (c is Behaviour b && !b.Enabled)
                ((Behaviour)component).SetEnabledQuietly(false);
            map[c] = component;
            pairs.Add((c, component));
        }
        foreach (Transform child in original.Transform.Children)
        {
            SceneObject childCopy = CopyObject(child.SceneObject, scene, map, pairs);
            // The child was built as a scene root; keeping local values preserves the pose copied
            // from the original.
            childCopy.Transform.SetParent(copy.Transform, keepWorld: false);
        }
        return copy;
    }
}
