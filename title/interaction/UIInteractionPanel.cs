using Stage;
using Tale;

namespace Title;

/// <summary>The component behind the buttons of the menu "Interaction": use, and examine.</summary>
public class UIInteractionPanel : Behaviour
{
    /// <summary>The examine button: shown only while the active hotspot has something to say when examined.</summary>
    public Stage.Button? examineButton;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (examineButton is null)
            return;
        bool canExamine = ActiveHotspot() is { } hotspot && hotspot.HasContextLook();
        if (examineButton.SceneObject.ActiveSelf != canExamine)
            examineButton.SceneObject.SetActive(canExamine);
    }

    /// <summary>Runs the use interaction of the active hotspot (its first enabled use button); nothing without one.</summary>
    public void OnInteractionUseClick() => ActiveHotspot()?.RunUseInteraction(-1);

    /// <summary>Runs the examine interaction of the active hotspot; nothing without one.</summary>
    public void OnInteractionExamineClick()
    {
        if (ActiveHotspot() is { } hotspot && hotspot.HasContextLook())
            hotspot.RunExamineInteraction();
    }

    private static Hotspot? ActiveHotspot() =>
        VuvuVevaraz.playerInteraction?.GetActiveHotspot() is { } hotspot && hotspot.Exists() ? hotspot : null;
}
