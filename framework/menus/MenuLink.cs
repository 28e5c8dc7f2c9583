using Stage;

namespace Tale;

/// <summary>A scene object standing for one slot of a menu element: it can show the slot's label on its text, tell whether the element is visible, and click it.</summary>
public class MenuLink : Behaviour
{
    /// <summary>The title of the menu.</summary>
    public string menuName = "";
    /// <summary>The title of the element in that menu.</summary>
    public string elementName = "";
    /// <summary>The element's slot this link stands for.</summary>
    public int slot;
    /// <summary>The object's text shows the slot's label.</summary>
    public bool setTextLabels;
    /// <summary>The menu found.</summary>
    [NonSerialized] public Menu? menu;
    /// <summary>The element found.</summary>
    [NonSerialized] public MenuElement? element;
    /// <summary>The text on the same object (of a canvas in the world).</summary>
    [NonSerialized] public Text? textMesh;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (menuName.Length == 0 || elementName.Length == 0)
            return;
        textMesh = GetComponent<Text>();
        if (VuvuVevaraz.playerMenus is null)
        {
            TaleDebug.LogWarning("Cannot find Menu Element with name: " + elementName + " on Menu: " + menuName);
            return;
        }
        menu = PlayerMenus.GetMenuWithName(menuName);
        element = PlayerMenus.GetElementWithName(menuName, elementName);
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (element is not null && setTextLabels && textMesh is not null)
            textMesh.Value = GetLabel(Options.GetLanguage());
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        menu = null;
        element = null;
    }

    /// <summary>The slot's label in a language; empty without an element.</summary>
    public string GetLabel(int languageNumber) => element?.GetLabel(slot, languageNumber) ?? "";

    /// <summary>Whether the menu is fully shown and the element visible.</summary>
    public bool IsVisible() => element is not null && menu is not null && menu.IsVisible() && element.IsVisible;

    /// <summary>Clicks the element's slot as with a single click; a clickless element only logs.</summary>
    public void Interact()
    {
        if (element is null)
            return;
        if (!element.isClickable)
        {
            TaleDebug.Log("Cannot click on " + elementName);
            return;
        }
        VuvuVevaraz.playerMenus?.SimulateClick(menuName, element, slot);
    }
}
