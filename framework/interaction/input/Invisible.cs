using Stage;

namespace Tale;

/// <summary>Hides renderers when its object is created: the object's own, and its children's as chosen.</summary>
public class Invisible : Behaviour
{
    /// <summary>The object's own renderer is hidden too.</summary>
    public bool affectOwnSceneObject = true;
    /// <summary>Which children's renderers are hidden.</summary>
    public ChildrenToAffect childrenToAffect = ChildrenToAffect.None;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Renderer? own = GetComponent<Renderer>();
        if (childrenToAffect == ChildrenToAffect.None)
        {
            if (affectOwnSceneObject && own is not null)
                own.Enabled = false;
            return;
        }
        foreach (Renderer renderer in SceneObject.GetComponentsInChildren<Renderer>(childrenToAffect == ChildrenToAffect.All))
            if (renderer != own || affectOwnSceneObject)
                renderer.Enabled = false;
    }
}
