/*
 * Checks how the catalogue of action kinds picks a default, builds its titles and finds kinds by
 * category. Each test fills the manager that its own world's references hold, then reads it back
 * through static or instance calls. The constructor clears the cached managers once the world
 * exists, so that a static call such as GetDefaultAction does not answer from an earlier test's
 * manager.
 */
using Stage;

namespace Tale.Tests.Actions;

public sealed class ActionsManagerTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public ActionsManagerTests() => VuvuVevaraz.ClearManagerCache();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Appends to the world's manager and returns it. The order of the arguments becomes the
    /// catalogue order, which the index assertions below depend on.
    /// </summary>
    private ActionsManager Catalogue(params ActionType[] types)
    {
        ActionsManager manager = _world.References.actionsManager!;
        manager.AllActions.AddRange(types);
        return manager;
    }

    private static ActionType Kind(string fileName, ActionCategory category, string title, bool enabled = true) =>
        new() { fileName = fileName, category = category, title = title, isEnabled = enabled };

    [Fact]
    public void WithoutADefaultTheFirstKindBecomesIt()
    {
        Catalogue(Kind("ActionPause", ActionCategory.Engine, "Wait"), Kind("ActionFade", ActionCategory.Camera, "Fade"), Kind("ActionSkip", ActionCategory.Custom, "Skip"));

        Assert.Equal("ActionPause", ActionsManager.GetDefaultAction());
        // Reading the default falls back to the first kind without storing the choice, so the
        // index stays at -1.
        Assert.Equal(-1, _world.References.actionsManager!.defaultClass);
    }

    [Fact]
    public void AnEmptyCatalogueHasNoDefault()
    {
        Assert.Equal("", ActionsManager.GetDefaultAction());
        Assert.Equal(["Cannot create default Action - no default set."], _world.Messages(LogLevel.Error));
    }

    /// <summary>
    /// For sorting, a Custom kind loses its category and gains "ZZ", so "ZZSkip" comes after
    /// "Camera: Fade". For display, the same kind reads "Custom: Skip".
    /// </summary>
    [Theory]
    [InlineData(ActionCategory.Custom, "Skip", true, "ZZSkip")]
    [InlineData(ActionCategory.Camera, "Fade", true, "Camera: Fade")]
    [InlineData(ActionCategory.Custom, "Skip", false, "Custom: Skip")]
    public void FullTitlesSortCustomKindsLast(ActionCategory category, string title, bool forSorting, string expected) =>
        Assert.Equal(expected, Kind("X", category, title).GetFullTitle(forSorting));

    [Fact]
    public void LabelsComeFromTheCatalogueOrTheActionItself()
    {
        // The file name lacks the leading "Tale." of the class's full name, and both spellings
        // must find the kind. An empty catalogue leaves only the action's own category and title.
        ActionsManager manager = Catalogue(Kind("Tests.Actions.WaitingAction", ActionCategory.Engine, "Wait"));

        Assert.Equal("Engine: Wait", manager.GetActionTypeLabel(new WaitingAction()));
        Assert.Equal("Custom: Untitled", new ActionsManager().GetActionTypeLabel(new WaitingAction()));
        Assert.True(manager.DoesActionExist("Tale.Tests.Actions.WaitingAction"));
        Assert.True(manager.DoesActionExist("Tests.Actions.WaitingAction"));
    }

    [Fact]
    public void EnabledKindsOfACategoryAreCountedInCatalogueOrder()
    {
        ActionsManager manager = Catalogue(Kind("A", ActionCategory.Camera, "Fade"), Kind("B", ActionCategory.Camera, "Shake", enabled: false),
            Kind("C", ActionCategory.Engine, "Wait"), Kind("D", ActionCategory.Camera, "Switch"));

        Assert.Equal(["Fade", "Switch"], manager.GetActionSubCategories(ActionCategory.Camera));
        // The enabled camera kinds are A at 0 and D at 3, so the second of them, index 1, maps to
        // 3. The array of three below still includes the disabled B, and index 9 lies past the
        // four kinds, which gives ActionList.
        Assert.Equal(3, manager.GetEnabledActionTypeIndex(ActionCategory.Camera, 1));
        Assert.Equal(3, manager.GetActionTypesInCategory(ActionCategory.Camera).Length);
        Assert.Equal(ActionCategory.ActionList, manager.GetActionCategory(9));
        Assert.False(manager.IsActionTypeEnabled(1));
    }
}
