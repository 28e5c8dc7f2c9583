using Stage;

namespace Tale;

/// <summary>One arrow of a prompt and the list it runs.</summary>
public class Arrow
{
    /// <summary>The arrow is shown and can be chosen.</summary>
    public bool isPresent;
    /// <summary>The in-scene list it runs.</summary>
    public Cutscene? linkedCutscene;
    /// <summary>The asset list it runs.</summary>
    public ActionListAsset? linkedActionList;
    /// <summary>Its picture.</summary>
    public Texture2D? texture;
    /// <summary>Where it was last placed on the screen.</summary>
    [NonSerialized] public Rect rect;

    /// <summary>Runs the arrow's list by the source.</summary>
    public void Run(ActionListSource source)
    {
        if (source == ActionListSource.InScene)
        {
            if (linkedCutscene.Exists())
                linkedCutscene.Interact();
        }
        else
            linkedActionList?.Interact();
    }

    /// <summary>Draws the picture in its rectangle.</summary>
    public void Draw()
    {
        if (texture.Exists())
            Gui.DrawTexture(rect, texture);
    }
}
