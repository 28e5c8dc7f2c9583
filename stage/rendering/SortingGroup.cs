namespace Stage;

/// <summary>
/// Makes the renderers of its object and of everything below it sort as one among the other see-through things: the
/// group takes its place by its own sorting layer, order and distance (from its object's position), and inside that
/// place its renderers sort among themselves as usual. Under nested groups the outermost enabled one decides.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    /// <summary>The named sorting layer of the group.</summary>
    public string SortingLayerName = "Default";

    /// <summary>The order of the group within its sorting layer: higher draws later, on top.</summary>
    public int SortingOrder;

    /// <summary>The outermost enabled group over <paramref name="renderer"/>'s object (its own included), or null.</summary>
    public static SortingGroup? Of(Renderer renderer)
    {
        SortingGroup? outermost = null;
        for (Transform? t = renderer.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
                outermost = group;
        return outermost;
    }
}
