using Stage;
using Tale;

namespace Title;

/// <summary>One entry of the memories screen, shown once its global boolean is set.</summary>
public class UIMemoryItem : Behaviour
{
    /// <summary>The entry's button.</summary>
    public SceneObject? itemBtnObj;
    /// <summary>The global boolean that unlocks the entry.</summary>
    public int memoryGlobleVarID;
    /// <summary>The click sound.</summary>
    public AudioClip? clickClip;
    /// <summary>Runs the memory.</summary>
    public ActionListAsset? toMemoryAction;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (itemBtnObj.Exists())
            itemBtnObj.SetActive(GlobalVariables.GetBooleanValue(memoryGlobleVarID));
    }

    /// <summary>Plays the click and runs the memory.</summary>
    public void OnMemoryClick()
    {
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickClip, false);
        toMemoryAction?.Interact();
    }
}
