using Stage;

namespace Tale;

/// <summary>Makes a dragged object's missing end colliders as copies of the built-in "DragCollider" template.</summary>
internal static class EndColliders
{
    /// <summary>Fills the object's missing end colliders; nothing without the template.</summary>
    public static void Make(Moveable_Drag draggable)
    {
        if (Resource.DragCollider is not { } template)
            return;
        if (!draggable.maxCollider.Exists())
            draggable.maxCollider = Copy(template);
        if (!draggable.minCollider.Exists())
            draggable.minCollider = Copy(template);
    }

    private static Collider Copy(Collider template)
    {
        SceneObject copy = EngineObject.Instantiate(template.SceneObject);
        copy.SetActive(true);
        return copy.GetComponent<Collider>()!;
    }
}
