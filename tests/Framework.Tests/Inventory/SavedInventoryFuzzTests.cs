/*
 * Feeds 3000 generated texts to the loaders for inventory, documents and objectives, in one world
 * built once for all of them. A first load may drop or normalise what it cannot use, so the saved
 * result is compared with what a second load and save gives, never with the input. Each round then
 * builds a stack in code and checks that its float properties survive a save.
 */
using System.Numerics;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Inventory;

/// <summary>
/// The inventory save text and the document and objective strings against hostile text: anything reads without
/// throwing, what was read is written and read again the same, and any float a stack's property holds reads back exactly.
/// </summary>
public sealed class SavedInventoryFuzzTests
{
    private static readonly string[] s_pieces =
    [
        "|", ":", "#", "_", ",", "0", "1", "2", "3", "4", "-1", "-7", "2147483648", "99999999999", "1e39", "NaN", "-0", "0.5",
        "-1:0:_:_:_", "4:3:0_2#1_0.5:#:1", "#", "##", "__", "::", "||", "\ud800", "\0", " ",
    ];

    [Fact]
    public void HostileSavedTextsReadAndReadBackTheSame() => SmallStack.Run(() =>
    {
        using var world = new InventoryWorld(manager =>
        {
            var coin = new InvItem { id = 4, label = "Coin", canCarryMultiple = true, maxCount = 10 };
            // One property of each of four types, with IDs 0 to 3, so the property parts of the
            // saved text below have something to match.
            coin.vars.AddRange([new InvVar(0, VariableType.Integer), new InvVar(1, VariableType.Float), new InvVar(2, VariableType.String), new InvVar(3, VariableType.Vector3)]);
            coin.combineInteractions.Add(new InvCombineInteraction(5, null, coin.combineInteractions));
            manager.items.AddRange([coin, new InvItem { id = 5, label = "Key" }]);
            manager.documents.AddRange([new Document(3) { rememberLastOpenPage = true }, new Document(4)]);
            manager.objectives.AddRange([new Objective { ID = 1 }, new Objective { ID = 2, perPlayer = true }]);
        });
        world.Settings.canReorderItems = true;
        RuntimeDocuments documents = VuvuVevaraz.runtimeDocuments!;
        RuntimeObjectives objectives = VuvuVevaraz.runtimeObjectives!;
        var hostile = new Hostile(1419);
        const string Valid = "4:3:0_2#1_0.5##3_1,2,3:#:0|-1:0:_:_:_|5:1:#:#:#";

        // Every third input is a damaged copy of the valid text, which gets deeper into the
        // parsers than text made up from nothing.
        Fuzz.Each(3000, i => i % 3 == 0 ? hostile.Mutate(Valid, s_pieces) : hostile.Text("0123456789|:#_,.-", s_pieces, 16), text =>
        {
            string items = InvCollection.LoadData(text).GetSaveData();
            Assert.Equal(items, InvCollection.LoadData(items).GetSaveData());

            // The length gives an active document from -1 to 4, of which only 3 and 4 exist: a
            // text of 10 characters gives 3.
            documents.AssignPlayerDocuments(new PlayerData { activeDocumentID = text.Length % 6 - 1, collectedDocumentData = text, lastOpenDocumentPagesData = text });
            PlayerData papers = documents.SavePlayerDocuments(new PlayerData());
            documents.AssignPlayerDocuments(papers);
            Assert.Equal((papers.collectedDocumentData, papers.lastOpenDocumentPagesData), Saved(documents));

            objectives.AssignGlobalObjectives(new MainData { globalObjectivesData = text });
            objectives.AssignPlayerObjectives(new PlayerData { playerObjectivesData = text });
            string shared = objectives.SaveGlobalObjectives(new MainData()).globalObjectivesData;
            objectives.AssignGlobalObjectives(new MainData { globalObjectivesData = shared });
            Assert.Equal(shared, objectives.SaveGlobalObjectives(new MainData()).globalObjectivesData);

            // Floats set by the game read back to the bit.
            var collection = new InvCollection();
            InvInstance stack = collection.Add(new InvInstance(4, 2))!;
            float f = hostile.AnyFloat();
            (stack.GetProperty(1)!.floatVal, stack.GetProperty(3)!.vector3Val) = (f, new Vector3(-f, hostile.AnyFloat(), f));
            InvInstance back = InvCollection.LoadData(collection.GetSaveData()).invInstances[0]!;
            // Bits are compared because an ordinary float comparison takes -0 and 0 as equal.
            Assert.Equal((Hostile.Bits(f), Hostile.Bits(-f)), (Hostile.Bits(back.GetProperty(1)!.floatVal), Hostile.Bits(back.GetProperty(3)!.vector3Val.X)));
        });
    });

    private static (string, string) Saved(RuntimeDocuments documents)
    {
        // A new record is filled, so nothing left from the earlier save can make the two agree.
        PlayerData again = documents.SavePlayerDocuments(new PlayerData());
        return (again.collectedDocumentData, again.lastOpenDocumentPagesData);
    }
}
