/*
 * Pins the text forms of variables, paths and save records, and what is restored from texts that
 * are incomplete or name missing objects. The constructor adds three global variables, and
 * LoadRoom then opens a scene with a game engine and any local variables a test needs. Variable
 * texts are ID and value joined by a colon, and are handed to UnloadVariablesData with the list
 * they apply to.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Save;

public sealed class RecordCodecTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public RecordCodecTests()
    {
        // Variables 1 and 2 refer to objects the tests make impossible to find; variable 3 is
        // linked to the options and holds 7, which a load must leave alone.
        _world.References.variablesManager!.vars.AddRange(
        [
            new GVar { id = 1, label = "Prop", type = VariableType.SceneObject },
            new GVar { id = 2, label = "Asset", type = VariableType.EngineObject },
            new GVar { id = 3, label = "Volume", type = VariableType.Integer, val = 7, link = VarLink.OptionsData },
        ]);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The locals are added while the scene is being built, and one frame is stepped before the
    /// scene's variables are handed back.
    /// </summary>
    private LocalVariables LoadRoom(params GVar[] locals)
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine().GetComponent<LocalVariables>()!.localVars.AddRange(locals));
        _world.App.Step(1, 0.02f);
        return VuvuVevaraz.localVariables!;
    }

    [Fact]
    public void APathNodeWithAMissingOrUnreadableCoordinateReadsItAsZeroAndKeepsItsPlace()
    {
        LoadRoom();
        Paths path = new SceneObject("Route").AddComponent<Paths>();

        // Bars part the nodes and colons the coordinates. "4::6" gives (4, 0, 6), "7:x:9" gives
        // (7, 0, 9) and "8" gives (8, 0, 0), so a bad coordinate never shifts the ones after it.
        Serializer.RestorePathData(path, "1:2:3|4::6|7:x:9|8");

        Assert.Equal([new Vector3(1f, 2f, 3f), new Vector3(4f, 0f, 6f), new Vector3(7f, 0f, 9f), new Vector3(8f, 0f, 0f)], path.nodes);
        Assert.Equal((Tale_PathType.ForwardOnly, true, 0f), (path.pathType, path.affectY, path.nodePause));
    }

    [Fact]
    public void NewRecordsStartAtTheirDefaultsAndAZeroedMainRecordSavesAndReadsBack()
    {
        var player = new PlayerData();
        Assert.Equal((0, -1, -1, -1), (player.playerDisplayLineID, player.currentScene, player.previousScene, player.activeDocumentID));
        var save = new SaveData();
        Assert.Equal(default, save.mainData.currentPlayerID);
        Assert.Null(save.mainData.runtimeVariablesData);
        Assert.Null(save.mainData.persistentScriptData);

        Assert.True(SaveText.TryRead(SaveText.Write(save, new List<SingleLevelData>()), out SaveData? read, out List<SingleLevelData>? levels));

        // A null text must come back as null, not as an empty string.
        Assert.Null(read.mainData.previousSceneName);
        Assert.Empty(levels);
    }

    [Theory]
    [InlineData(1, "1:Ghost", "Could not find Resources template with ID Ghost- cannot restore SceneObject variable Prop value.  Is it placed in a Resources folder?")]
    [InlineData(2, "2:Nothing", "Could not find Resources object with ID Nothing- cannot restore Engine Object variable Asset value.  Is it placed in a Resources folder?")]
    public void AGlobalObjectThatCannotBeFoundIsLoggedAsTheSystemSaysIt(int id, string text, string warning)
    {
        LoadRoom();

        SaveSystem.UnloadVariablesData(text, true, GlobalVariables.GetAllVars());

        // The message is compared whole, so its spacing and punctuation count.
        Assert.Contains(warning, _world.Messages(LogLevel.Warning));
        Assert.Null(GlobalVariables.GetVariable(id)!.objectVal);
    }

    [Fact]
    public void ALocalSceneObjectThatCannotBeFoundIsLoggedByItsConstantID()
    {
        LocalVariables locals = LoadRoom(new GVar { id = 5, label = "Door", type = VariableType.SceneObject });

        // For a local variable the value is the constant ID of an object, here 77, which no object
        // in the room carries.
        SaveSystem.UnloadVariablesData("5:77", true, locals.localVars);

        Assert.Contains("Could not find SceneObject with ID 77 - cannot restore SceneObject variable Door value", _world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ALocalVariableLinkedToTheOptionsIsSavedAndLoadedLikeAnyOtherButAGlobalOneIsNot()
    {
        LocalVariables locals = LoadRoom(new GVar { id = 6, label = "Brightness", type = VariableType.Integer, val = 4, link = VarLink.OptionsData });
        string localText = SaveSystem.CreateVariablesData(locals.localVars, false, VariableLocation.Local);
        Assert.Equal("6:4", localText);
        // Changed after the text was made, so a final 4 can only come from loading it.
        locals.localVars[0].IntegerValue = 9;

        SaveSystem.UnloadVariablesData(localText, true, locals.localVars);
        // The text offers 1 for a global variable linked to the options, and it must stay at 7,
        // although the local variable with the same link is restored.
        SaveSystem.UnloadVariablesData("3:1", true, GlobalVariables.GetAllVars());

        Assert.Equal(4, locals.localVars[0].IntegerValue);
        Assert.Equal(7, GlobalVariables.GetVariable(3)!.IntegerValue);
    }
}
