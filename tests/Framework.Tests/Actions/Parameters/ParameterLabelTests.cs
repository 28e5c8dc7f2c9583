/*
 * Checks the text that ActionParameter.GetLabel gives for scene objects, inventory items and
 * documents in the language chosen in Options.optionsData. The constructor fills a TaleWorld with
 * speech lines, one item and one document, which the labels are looked up from by ID. A test then
 * builds a parameter, sets the language where it matters and compares the label.
 */
using Stage;

namespace Tale.Tests.Actions;

public sealed class ParameterLabelTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public ParameterLabelTests()
    {
        // Language 0 shows a line's own text and language 1 shows translationText[0].
        _world.References.speechManager!.lines =
        [
            new SpeechLine { lineID = 1, text = "Statue", translationText = ["Statue-fr"] },
            new SpeechLine { lineID = 2, text = "Guard", translationText = ["Garde"] },
            new SpeechLine { lineID = 3, text = "Key", translationText = ["Clef"] },
            new SpeechLine { lineID = 4, text = "Diary", translationText = ["Journal"] },
        ];
        _world.References.inventoryManager!.items = [new InvItem { id = 2, label = "Key", lineID = 3 }];
        _world.References.inventoryManager.documents = [new Document { ID = 7, title = "Diary", titleLineID = 4 }];
        ListFixtures.LoadRoom(_world);
    }

    public void Dispose() => _world.Dispose();

    private static ActionParameter Holding(SceneObject? sceneObject) => new(0) { sceneObject = sceneObject };

    /// <summary>
    /// A hotspot or character without a name falls back to the object's name, "Plinth". The "plain"
    /// kind matches no case in the switch, so its object has neither component and gives the same.
    /// </summary>
    [Theory]
    [InlineData("hotspot", 0, "Statue")]
    [InlineData("hotspot", 1, "Statue-fr")]
    [InlineData("unnamed hotspot", 0, "Plinth")]
    [InlineData("character", 1, "Garde")]
    [InlineData("unnamed character", 1, "Plinth")]
    [InlineData("plain", 1, "Plinth")]
    public void ASceneObjectIsLabelledByItsHotspotOrCharacterNameInTheCurrentLanguage(string kind, int language, string expected)
    {
        var holder = new SceneObject("Plinth");
        switch (kind)
        {
            case "hotspot": holder.AddComponent<Hotspot>().hotspotName = "Statue"; holder.GetComponent<Hotspot>()!.lineID = 1; break;
            case "unnamed hotspot": holder.AddComponent<Hotspot>(); break;
            case "character": holder.AddComponent<NPC>().speechLabel = "Guard"; holder.GetComponent<NPC>()!.lineID = 2; break;
            case "unnamed character": holder.AddComponent<NPC>(); break;
        }
        Options.optionsData!.language = language;

        Assert.Equal(expected, Holding(holder).GetLabel());
    }

    [Fact]
    public void ACachedNameFollowsALanguageChange()
    {
        var holder = new SceneObject("Plinth");
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        hotspot.hotspotName = "Statue";
        hotspot.lineID = 1;
        ActionParameter parameter = Holding(holder);

        // This call must come before the language change, so that a name cached in language 0 is
        // there to go stale.
        string before = parameter.GetLabel();
        Options.optionsData!.language = 1;

        Assert.Equal(("Statue", "Statue-fr"), (before, parameter.GetLabel()));
    }

    [Theory]
    [InlineData(ParameterType.InventoryItem, 2, 0, "Key")]
    [InlineData(ParameterType.InventoryItem, 2, 1, "Clef")]
    [InlineData(ParameterType.InventoryItem, 3, 1, "")]
    [InlineData(ParameterType.Document, 7, 0, "Diary")]
    [InlineData(ParameterType.Document, 7, 1, "Journal")]
    [InlineData(ParameterType.Document, 8, 0, "")]
    public void ItemsAndDocumentsAreLabelledInTheCurrentLanguage(ParameterType type, int id, int language, string expected)
    {
        Options.optionsData!.language = language;
        var parameter = new ActionParameter(0) { parameterType = type, intValue = id };

        Assert.Equal(expected, parameter.GetLabel());
    }

    [Fact]
    public void AMissingOrDestroyedObjectHasNoLabel()
    {
        var gone = new SceneObject("Gone");
        // The variable still holds a non-null reference after this, so the case differs from
        // passing null.
        EngineObject.DestroyImmediate(gone);

        Assert.Equal(("", ""), (Holding(null).GetLabel(), Holding(gone).GetLabel()));
    }
}
