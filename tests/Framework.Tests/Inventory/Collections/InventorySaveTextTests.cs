/*
 * Checks the text an `InvCollection` is saved as and what comes back from it, damaged text
 * included. Slots are split by "|" and their fields by ":", beginning with the item id, the count
 * and the properties as id_value pairs joined by "#"; the last field lists the indexes of
 * switched-off combinations. Tests either compare the text itself, load what was just saved, or
 * load hand-written text and count the warnings. Items are looked up by id on loading, so they
 * have to be defined in `_world` first.
 */
namespace Tale.Tests.Inventory;

public sealed class InventorySaveTextTests : IDisposable
{
    private readonly InventoryWorld _world = new();
    private readonly InvItem _coin;
    private readonly InvItem _key;

    public InventorySaveTextTests()
    {
        // Coins stack up to 10 and carry one property of each of four types, plus combinations
        // with items 5 and 6, so a saved coin exercises the property and combination fields.
        _coin = _world.Item(4, "Coin", 10);
        _coin.vars.Add(new InvVar(0, VariableType.Integer) { val = 1 });
        _coin.vars.Add(new InvVar(1, VariableType.Float));
        _coin.vars.Add(new InvVar(2, VariableType.String) { textVal = "authored" });
        _coin.vars.Add(new InvVar(3, VariableType.Vector3));
        _coin.combineInteractions.Add(new InvCombineInteraction(5, null, _coin.combineInteractions));
        _coin.combineInteractions.Add(new InvCombineInteraction(6, null, _coin.combineInteractions));
        _key = _world.Item(5, "Key");
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AStackWithPropertiesAndASwitchedOffCombinationSavesAsOneRecord()
    {
        InvItem item = _world.Item(7, "Gem", 10);
        item.vars.Add(new InvVar(0, VariableType.Integer) { val = 2 });
        item.vars.Add(new InvVar(1, VariableType.Float) { floatVal = 0.5f });
        item.combineInteractions.Add(new InvCombineInteraction(5, null, item.combineInteractions));
        item.combineInteractions.Add(new InvCombineInteraction(6, null, item.combineInteractions));
        var collection = new InvCollection();
        // Index 1 is the combination with item 6; being switched off, it appears as the final "1"
        // of the text.
        collection.Add(new InvInstance(item, 3))!.SetCombineInteractionState(1, false, false);

        Assert.Equal("7:3:0_2#1_0.5:#:1", collection.GetSaveData());
    }

    [Fact]
    public void EverySavedValueButATextComesBack()
    {
        var collection = new InvCollection();
        InvInstance stack = collection.Add(new InvInstance(_coin, 3))!;
        stack.GetProperty(0)!.val = 12;
        stack.GetProperty(1)!.floatVal = -0.125f;
        stack.GetProperty(2)!.textVal = "changed";
        // A negative value, a fraction and one as small as 1e-7 show that the number format loses
        // nothing.
        stack.GetProperty(3)!.vector3Val = new(1.5f, -2f, 1e-7f);
        stack.SetCombineInteractionState(0, false, false);
        collection.Add(new InvInstance(_key, 1));

        InvCollection loaded = InvCollection.LoadData(collection.GetSaveData());

        Assert.Equal("Coin 3, Key 1", InventoryWorld.Slots(loaded));
        InvInstance back = loaded.invInstances[0]!;
        // The text property returns as "authored", the item's own value, because "changed" is not
        // written to the save.
        Assert.Equal((12, -0.125f, "authored", new System.Numerics.Vector3(1.5f, -2f, 1e-7f)),
            (back.GetProperty(0)!.val, back.GetProperty(1)!.floatVal, back.GetProperty(2)!.textVal, back.GetProperty(3)!.vector3Val));
        Assert.Equal([6], back.CombineInteractions.Select(c => c.combineID));
        // Saving the loaded copy gives the same text, so repeated saves do not drift.
        Assert.Equal(collection.GetSaveData(), loaded.GetSaveData());
    }

    [Fact]
    public void ACombinationSwitchedOnAgainStaysOnAfterALoad()
    {
        // The item itself starts with this combination off, so the load has to let the saved state
        // win over that default.
        _coin.combineInteractions[0].disabledOnStart = true;
        var collection = new InvCollection();
        collection.Add(new InvInstance(_coin, 1))!.SetCombineInteractionState(0, true, false);

        InvCollection loaded = InvCollection.LoadData(collection.GetSaveData());

        Assert.Equal(2, loaded.invInstances[0]!.CombineInteractions.Length);
    }

    [Fact]
    public void HolesAreSavedWhereItemsCanBeReorderedAndTheItemsLoadCompacted()
    {
        _world.Settings.canReorderItems = true;
        var collection = new InvCollection();
        collection.invInstances.AddRange([new InvInstance(_key, 1), null, new InvInstance(_coin, 2)]);

        string saved = collection.GetSaveData();

        // The hole is written as item -1 with count 0. In the coin's record the empty entry
        // between "1_0" and "3_0,0,0" is the text property, whose value is left out.
        Assert.Equal("5:1:#:#:#|-1:0:_:_:_|4:2:0_1#1_0##3_0,0,0:#:#", saved);
        Assert.Equal("Key 1, Coin 2", InventoryWorld.Slots(InvCollection.LoadData(saved)));
    }

    [Fact]
    public void AnEmptyCollectionSavesAsAnEmptyText()
    {
        Assert.Equal("", new InvCollection().GetSaveData());
        Assert.Empty(InvCollection.LoadData("").invInstances);
        // A null text loads like an empty one, as a collection without slots.
        Assert.Empty(InvCollection.LoadData(null).invInstances);
    }

    /// <summary>
    /// An unreadable or unknown id, or an unreadable or negative count, loses that slot alone. A
    /// count of 2000 is cut to 10 and a count of 0 raised to 1, both without a warning. Damage in
    /// later fields keeps the item and logs one warning however many entries are bad. Blank slots
    /// and the -1 marker pass silently, whereas -7 is reported.
    /// </summary>
    [Theory]
    [InlineData("4:3:#:#:#|x:1:#:#:#|5:1:#:#:#", "Coin 3, Key 1", 1)]
    [InlineData("99:3:#:#:#|5:1:#:#:#", "Key 1", 1)]
    [InlineData("4:abc:#:#:#", "", 1)]
    [InlineData("4:-5:#:#:#", "", 1)]
    [InlineData("4:99999999999:#:#:#", "", 1)]
    [InlineData("4:2000:#:#:#", "Coin 10", 0)]
    [InlineData("5:0:#:#:#", "Key 1", 0)]
    [InlineData("4", "", 1)]
    [InlineData("4:3", "Coin 3", 1)]
    [InlineData("4:3:0_7", "Coin 3", 1)]
    [InlineData("4:3:0_x#9_1#_#0:#:#", "Coin 3", 1)]
    [InlineData("4:3:3_1,2:#:#", "Coin 3", 1)]
    [InlineData("4:3:#:#:1#two#", "Coin 3", 1)]
    [InlineData("4:3:#:#:#:extra", "Coin 3", 1)]
    [InlineData("-7:0:_:_:_|4:1:#:#:#", "Coin 1", 1)]
    [InlineData("-1:0:_:_:_|||4:1:#:#:#|", "Coin 1", 0)]
    [InlineData("99999999999999999999:1:#:#:#", "", 1)]
    [InlineData(":::::|::", "", 2)]
    [InlineData("#|_|,", "", 3)]
    public void ADamagedSaveRestoresWhatItCanAndLogsTheRest(string saved, string slots, int warnings)
    {
        InvCollection loaded = InvCollection.LoadData(saved);

        Assert.Equal(slots, InventoryWorld.Slots(loaded));
        // Matching on the phrase keeps unrelated warnings out of the count.
        Assert.Equal(warnings, _world.Warnings.Count(w => w.Contains("saved inventory slot", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADamagedSaveKeepsTheValuesThatRead()
    {
        // Property 0 reads as 7, "nope" leaves property 1 at 0, and property 3 still reads after
        // it. In the last field "x" is skipped and index 1 switches off the combination with item
        // 6, leaving 5.
        InvInstance back = InvCollection.LoadData("4:3:0_7#1_nope#3_1,2,3:#:x#1").invInstances[0]!;

        Assert.Equal((7, 0f, new System.Numerics.Vector3(1, 2, 3)), (back.GetProperty(0)!.val, back.GetProperty(1)!.floatVal, back.GetProperty(3)!.vector3Val));
        Assert.Equal([5], back.CombineInteractions.Select(c => c.combineID));
    }
}
