using Stage;

namespace Tale;

/// <summary>
/// The authored inventory: items, their categories and properties, recipes, documents, objectives, and the lists run
/// when an item is used where nothing was authored for it. Read-only at run time.
/// </summary>
public class InventoryManager : Asset
{
    /// <summary>Every item, in authored order.</summary>
    public List<InvItem> items = new();
    /// <summary>The categories of items and documents.</summary>
    public List<InvBin> bins = new();
    /// <summary>The item properties, with their default values.</summary>
    public List<InvVar> invVars = new();
    /// <summary>Run when an item is used on another with no combination authored.</summary>
    public ActionListAsset? unhandledCombine;
    /// <summary>Run when an item is used on a hotspot with nothing for it.</summary>
    public ActionListAsset? unhandledHotspot;
    /// <summary>That list receives the hotspot as its parameter.</summary>
    public bool passUnhandledHotspotAsParameter;
    /// <summary>Run when an item is given to a character with nothing for it.</summary>
    public ActionListAsset? unhandledGive;
    /// <summary>The crafting recipes.</summary>
    public List<Recipe> recipes = new();
    /// <summary>The documents.</summary>
    public List<Document> documents = new();
    /// <summary>The objectives.</summary>
    public List<Objective> objectives = new();

    /// <summary>The first item with that identifier, or nothing.</summary>
    public InvItem? GetItem(int id)
    {
        foreach (InvItem item in items)
            if (item is not null && item.id == id)
                return item;
        return null;
    }

    /// <summary>The first item with that label, or nothing.</summary>
    public InvItem? GetItem(string name)
    {
        foreach (InvItem item in items)
            if (item is not null && item.label == name)
                return item;
        return null;
    }

    /// <summary>The label of the item with that identifier; empty when there is none.</summary>
    public string GetLabel(int id) => GetItem(id)?.label ?? "";

    /// <summary>The property with that identifier, or nothing.</summary>
    public InvVar? GetProperty(int ID)
    {
        if (ID < 0)
            return null;
        foreach (InvVar invVar in invVars)
            if (invVar is not null && invVar.id == ID)
                return invVar;
        return null;
    }

    /// <summary>The category with that identifier, or nothing.</summary>
    public InvBin? GetCategory(int categoryID) => bins.Find(bin => bin is not null && bin.id == categoryID);

    /// <summary>The items of a category, in authored order.</summary>
    public InvItem[] GetItemsInCategory(int categoryID) => items.Where(item => item is not null && item.binID == categoryID).ToArray();

    /// <summary>The documents of a category, in authored order.</summary>
    public Document[] GetDocumentsInCategory(int categoryID) => documents.Where(document => document is not null && document.binID == categoryID).ToArray();

    /// <summary>The recipe with that identifier, or nothing.</summary>
    public Recipe? GetRecipe(int id) => recipes.Find(recipe => recipe is not null && recipe.id == id);

    /// <summary>The document with that identifier, or nothing.</summary>
    public Document? GetDocument(int ID) => documents.Find(document => document is not null && document.ID == ID);

    /// <summary>The objective with that identifier, or nothing.</summary>
    public Objective? GetObjective(int ID) => objectives.Find(objective => objective is not null && objective.ID == ID);

    /// <summary>Whether each player has his own state of the objective; only while players can be switched.</summary>
    public bool ObjectiveIsPerPlayer(int objectiveID)
    {
        if (VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow })
            return false;
        if (GetObjective(objectiveID) is { } objective)
            return objective.perPlayer;
        TaleDebug.LogWarning("An Objective with ID=" + objectiveID + " could not be found.");
        return false;
    }
}
