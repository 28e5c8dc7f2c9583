/*
 * Checks slot lookups by list position and by save ID, using a SaveWorld that is new for each
 * case. Tests that need a SaveSystem call Start first, since opening a scene is what provides one.
 */
namespace Tale.Tests.Save;

/// <summary>Which slots the save system lists and finds, and the labels it gives a menu for a slot or an import.</summary>
public sealed class SlotListingTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WithoutASaveSystemTheLabelsAreEmpty()
    {
        // Start is deliberately not called: this precondition confirms that the labels are asked
        // for with no save system present.
        Assert.Null(VuvuVevaraz.saveSystem);

        Assert.Equal("", SaveSystem.GetSaveSlotLabel(0, 1, true));
        Assert.Equal("", SaveSystem.GetImportSlotLabel(0, 1, true));
    }

    /// <summary>
    /// The flag decides which number counts: the first row finds the save by ID 1, the second by
    /// position 0 although its ID matches nothing. The last two miss by ID and by position.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, "Save 1")]
    [InlineData(0, 0, false, "Save 1")]
    [InlineData(0, 4, true, "")]
    [InlineData(3, 0, false, "")]
    public void AGatheredSlotGivesItsLabelAndAMissingOneNothing(int elementSlot, int saveID, bool useSaveID, string label)
    {
        _world.Start();
        SaveSystem.SaveGame(1);

        string found = SaveSystem.GetSaveSlotLabel(elementSlot, saveID, useSaveID);

        // A found label may go on after "Save 1", so only its beginning is compared. For an empty
        // expectation this cut yields an empty text whatever was found, which is why the next
        // assertion compares emptiness separately.
        Assert.Equal(label, found.Length > label.Length ? found[..label.Length] : found);
        Assert.Equal(label.Length == 0, found.Length == 0);
    }

    [Fact]
    public void AnImportReadsSaveGameFileUntilTheImportsAreGatheredAndThenNothingWhenNoneIsListed()
    {
        _world.Start();

        Assert.Equal("Save game file", SaveSystem.GetImportSlotLabel(0, 1, true));
        // Gathering changes the answer even though it finds no file: before it the label is a
        // general text, after it an empty list means an empty label.
        SaveSystem.GatherImportFiles("Other", "Other", -1);
        Assert.Equal("", SaveSystem.GetImportSlotLabel(0, 1, true));
    }

    /// <summary>
    /// 50 is the first number of the unlisted range and 73 lies further inside it.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(73)]
    public void ASlotOfFiftyOrMoreIsWrittenButNeverListedFoundOrLoaded(int saveID)
    {
        _world.Start();

        SaveSystem.SaveGame(saveID);

        Assert.True(File.Exists(SaveWorld.FileOf(saveID)));
        Assert.Equal(0, SaveSystem.GetNumSlots());
        Assert.False(SaveSystem.DoesSaveExist(saveID));
        Assert.False(SaveSystem.LoadGame(saveID));
        Assert.Contains("Could not load game: file with ID " + saveID + " does not exist.", _world.Warnings);
    }
}
