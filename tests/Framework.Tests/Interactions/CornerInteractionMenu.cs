using System.Numerics;

namespace Tale.Tests.Interactions;

/// <summary>An authored interaction menu, drawn by the framework in the screen's top-left corner, away from the hotspots.</summary>
internal static class CornerInteractionMenu
{
    public const string Title = "Interaction";

    /// <summary>Authors the menu; call before the scene starts (the framework copies authored menus in its first frame).</summary>
    public static void Author() => Resource.References!.menuManager!.menus.Add(new Menu
    {
        title = Title,
        appearType = AppearType.OnInteraction,
        sizeType = Tale_SizeType.AbsolutePixels,
        manualSize = new Vector2(80f, 40f),
        positionType = Tale_PositionType.Manual,
        manualPosition = new Vector2(10f, 10f),
        fitWithinScreen = false,
    });

    /// <summary>The live copy of the menu.</summary>
    public static Menu Live => VuvuVevaraz.playerMenus!.menus.Single(m => m.title == Title);
}
