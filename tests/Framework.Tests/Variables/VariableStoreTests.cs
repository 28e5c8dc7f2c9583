/*
 * Covers the places variables live in (global, scene and component), the text they are saved as,
 * and the custom tokens, speech log and presets kept beside them. The constructor puts four
 * globals into the variables manager, and LoadRoom then loads a scene and steps it once, after
 * which the run-time copies can be used. Tests that touch the globals or the run-time store
 * therefore call LoadRoom first. Those that only pass their own lists to VariableSaveText do
 * without it.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.GameVariables;

public sealed class VariableStoreTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public VariableStoreTests()
    {
        // These must be in place before a room is loaded, because the run-time globals are copied
        // from them. Volume is the one linked to the options, which sets it apart in saving and in
        // presets.
        _world.References.variablesManager!.vars.AddRange(
        [
            new GVar { id = 3, label = "Coins", type = VariableType.Integer, val = 5 },
            new GVar { id = 7, label = "Note", type = VariableType.String, textVal = "a|b", textValLineID = 12 },
            new GVar { id = 9, label = "Speed", type = VariableType.Float, floatVal = 0.5f },
            new GVar { id = 4, label = "Volume", type = VariableType.Integer, val = 80, link = VarLink.OptionsData },
        ]);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The locals are added while the scene loads, so they are already there when the first step
    /// starts the engine.
    /// </summary>
    private LocalVariables LoadRoom(params GVar[] locals)
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine().GetComponent<LocalVariables>()!.localVars.AddRange(locals));
        _world.App.Step(1, 0.02f);
        return VuvuVevaraz.localVariables!;
    }

    private static List<GVar> Globals => GlobalVariables.GetAllVars()!;

    [Fact]
    public void GlobalVariablesAreRunTimeCopiesFoundByIdAndLabel()
    {
        LoadRoom();

        GlobalVariables.SetIntegerValue(3, 6);
        GlobalVariables.SetStringValue(7, "c");

        // The manager's own entry keeps 5 while the run-time copy becomes 6, so playing does not
        // alter the asset's values.
        Assert.NotSame(_world.References.variablesManager!.GetVariable(3), GlobalVariables.GetVariable(3));
        Assert.Equal(5, _world.References.variablesManager.GetVariable(3)!.val);
        Assert.Same(GlobalVariables.GetVariable(3), GlobalVariables.GetVariable("Coins"));
        Assert.Equal(6, GlobalVariables.GetIntegerValue(3));
        Assert.Equal("c", GlobalVariables.GetStringValue(7));
        Assert.Equal(0.5f, GlobalVariables.GetFloatValue(9));
        Assert.True(GlobalVariables.GetVariable(3)!.IsGlobalVariable());
    }

    [Fact]
    public void AMissingGlobalVariableWarnsAndGivesNeutralValues()
    {
        LoadRoom();

        GlobalVariables.SetIntegerValue(99, 1);

        Assert.Equal(0, GlobalVariables.GetIntegerValue(99));
        Assert.False(GlobalVariables.GetBooleanValue(99));
        Assert.Equal(Vector3.Zero, GlobalVariables.GetVector3Value(99));
        // Four calls use the missing id but three warnings are expected, so one of the four stays
        // silent. Other warnings are filtered out by the leading word.
        Assert.Equal(["Variable with ID=99 not found!", "Variable with ID=99 not found!", "Variable with ID=99 not found!"],
            _world.Messages(LogLevel.Warning).Where(m => m.StartsWith("Variable")));
    }

    [Fact]
    public void LocalVariablesAreFoundByIdAndLabelInTheSceneOrAGivenStore()
    {
        LocalVariables scene = LoadRoom(new GVar { id = 0, label = "Door", type = VariableType.Boolean },
            new GVar { id = 1, label = "Mood", type = VariableType.PopUp, popUps = ["calm", "angry"] });

        LocalVariables.SetBooleanValue(0, true);
        LocalVariables.SetPopupValue(1, 1);
        // No local has id 42, so this call must pass without failing, and the reads below give an
        // empty text and 0.
        LocalVariables.SetIntegerValue(42, 1);

        Assert.True(LocalVariables.GetBooleanValue(0));
        Assert.Equal("angry", LocalVariables.GetPopupValue(1));
        Assert.Same(scene.localVars[1], LocalVariables.GetVariable("Mood"));
        // Passing a store looks the id up there instead of in the current scene; here both are the
        // same store, so the same variable must come back.
        Assert.Same(scene.localVars[0], LocalVariables.GetVariable(0, scene));
        Assert.Equal(("", 0), (LocalVariables.GetStringValue(42), LocalVariables.GetIntegerValue(42)));
    }

    [Fact]
    public void ComponentVariablesAreFoundByIdOrLabelAndType()
    {
        LoadRoom();
        Tale.Variables holder = new SceneObject("Chest").AddComponent<Tale.Variables>();
        holder.vars.Add(new GVar { id = 2, label = "Open", type = VariableType.Boolean });

        Assert.Same(holder.vars[0], holder.GetVariable(2, VariableType.Boolean));
        Assert.Same(holder.vars[0], holder.GetVariable("Open"));
        // The id exists but its type is Boolean, so asking for an Integer finds nothing.
        Assert.Null(holder.GetVariable(2, VariableType.Integer));
        Assert.Null(holder.GetVariable("Closed"));
    }

    [Fact]
    public void GlobalsSaveAsTextAndReadBackWithoutTheOptionsLinkedOnes()
    {
        LoadRoom();
        var record = VuvuVevaraz.runtimeVariables!.SaveMainData(new MainData());
        // Records are parted by "|" and fields by ":", so the pipe inside the note is written as
        // an escape word. The 12 after it is the note's line ID, and Volume, id 4, is left out
        // because it is linked to the options.
        Assert.Equal("3:5|7:a*PIPE*b:12|9:0.5", record.runtimeVariablesData);
        // The flag picks the other half: with true, only the variable linked to the options is
        // written.
        Assert.Equal("4:80", SaveSystem.CreateVariablesData(Globals, true, VariableLocation.Global));

        // The globals are moved away from their saved values first, so that the check can tell
        // restored values from untouched ones.
        GlobalVariables.SetIntegerValue(3, 0);
        GlobalVariables.SetStringValue(7, "");
        GlobalVariables.SetFloatValue(9, 2f);
        GlobalVariables.SetIntegerValue(4, 10);
        // A record for the options-linked variable is added by hand and must be ignored: Volume
        // keeps 10 and does not become 99.
        SaveSystem.AssignVariables(record.runtimeVariablesData + "|4:99");

        Assert.Equal((5, "a|b", 12, 0.5f, 10),
            (GlobalVariables.GetIntegerValue(3), GlobalVariables.GetStringValue(7), GlobalVariables.GetVariable(7)!.textValLineID,
             GlobalVariables.GetFloatValue(9), GlobalVariables.GetIntegerValue(4)));
    }

    [Theory]
    [InlineData(VariableType.Boolean, "1", "True")]
    [InlineData(VariableType.PopUp, "1", "B")]
    [InlineData(VariableType.Vector3, "1,2,3", "(1, 2, 3)")]
    [InlineData(VariableType.Vector3, "1,2", "(0, 0, 0)")]
    [InlineData(VariableType.Float, "x", "0")]
    [InlineData(VariableType.Integer, "-8", "-8")]
    [InlineData(VariableType.String, "x*COLON*y", "x:y")]
    public void EachTypeReadsFromItsSavedText(VariableType type, string saved, string expected)
    {
        LoadRoom();
        // Starts the vector at one and the float at 5, so the rows that expect zero prove that
        // unreadable text resets the value rather than leaving it.
        var variable = new GVar { id = 1, type = type, popUps = ["A", "B"], vector3Val = Vector3.One, floatVal = 5f };
        var list = new List<GVar> { variable };

        VariableSaveText.Read("1:" + saved, list, true, false);

        Assert.Equal(expected, variable.GetValue());
        // Rows with unreadable text are skipped, since their zero is not written back as the text
        // that was read. A string gets ":-1" at its end because it has no line ID.
        if (expected != "(0, 0, 0)" && expected != "0")
            Assert.Equal("1:" + saved + (type == VariableType.String ? ":-1" : ""), VariableSaveText.Write(list, false, VariableLocation.Local));
    }

    [Fact]
    public void AVector3SavesAsCommaSeparatedComponents()
    {
        var list = new List<GVar> { new() { id = 2, type = VariableType.Vector3, vector3Val = new Vector3(1, 2, 3) } };
        Assert.Equal("2:1,2,3", VariableSaveText.Write(list, false, VariableLocation.Component));
    }

    /// <summary>
    /// A local object is saved by its constant ID, 55, so its name does not matter. A global one is
    /// saved by name, in which "|" and ":" are escaped to keep them from splitting the record.
    /// </summary>
    [Fact]
    public void ASceneObjectSavesByConstantIdLocallyAndByItsEscapedNameGlobally()
    {
        LocalVariables scene = LoadRoom(new GVar { id = 0, type = VariableType.SceneObject });
        var lamp = new SceneObject("Lamp|old:1");
        lamp.AddComponent<ConstantID>().constantID = 55;
        scene.localVars[0].SceneObjectValue = lamp;
        var global = new GVar { id = 1, type = VariableType.SceneObject };
        global.SceneObjectValue = lamp;
        var loose = new GVar { id = 2, type = VariableType.SceneObject };
        loose.SceneObjectValue = new SceneObject("Stone");

        string local = VariableSaveText.Write(scene.localVars, false, VariableLocation.Local);
        // Clears the reference so that the read has to find the lamp again through its ID.
        scene.localVars[0].SceneObjectValue = null;
        VariableSaveText.Read(local, scene.localVars, true, false);

        Assert.Equal("0:55", local);
        Assert.Same(lamp, scene.localVars[0].sceneObjectVal);
        Assert.Equal("1:Lamp*PIPE*old*COLON*1", VariableSaveText.Write([global], false, VariableLocation.Global));
        // Without a constant ID there is nothing to save, so the value is empty and a warning is
        // logged. The gap before the comma in that warning is the variable's empty label.
        Assert.Equal("2:", VariableSaveText.Write([loose], false, VariableLocation.Local));
        Assert.Contains(_world.Messages(LogLevel.Warning),
            m => m == "Cannot save the value of Local SceneObject variable , because the assigned object, 'Stone', has no Constant ID value.");
    }

    /// <summary>
    /// The numbers need more than seven digits: 1.0000001 would shrink to 1, and 3.4028235E+38 is
    /// the largest float, so rounding it up would leave the range.
    /// </summary>
    [Fact]
    public void FloatsAndVectorsReadBackExactlyFromTheirSavedText()
    {
        var list = new List<GVar>
        {
            new() { id = 1, type = VariableType.Float, floatVal = 1.0000001f },
            new() { id = 2, type = VariableType.Vector3, vector3Val = new Vector3(123456.79f, -0.1f, 3.4028235E+38f) },
        };

        string saved = VariableSaveText.Write(list, false, VariableLocation.Local);
        list[0].floatVal = 0f;
        list[1].vector3Val = Vector3.Zero;
        VariableSaveText.Read(saved, list, true, false);

        Assert.Equal("1:1.0000001|2:123456.79,-0.1,3.4028235E+38", saved);
        Assert.Equal((1.0000001f, new Vector3(123456.79f, -0.1f, 3.4028235E+38f)), (list[0].floatVal, list[1].vector3Val));
    }

    [Fact]
    public void APlayerNamedWithAnEscapeTokenKeepsTheName()
    {
        // The name contains what the format uses for a pipe. Writing its stars as *STAR* keeps the
        // reader from turning the name into "A|B".
        var name = new GVar { id = 4, type = VariableType.String, textVal = "A*PIPE*B" };

        string saved = VariableSaveText.Write([name], false, VariableLocation.Local);
        name.textVal = "";
        VariableSaveText.Read(saved, [name], true, false);

        Assert.Equal(("4:A*STAR*PIPE*STAR*B:-1", "A*PIPE*B"), (saved, name.textVal));
    }

    /// <summary>
    /// Shorter numbers, with at most seven digits, and exponents such as 1E-05 must still be read
    /// as the plain values they spell.
    /// </summary>
    [Theory]
    [InlineData("1:1|2:123456.8,-0.1,3.402823E+38", 1f, 123456.8f, 3.402823E+38f)]
    [InlineData("1:0.5|2:1E-05,-0.1,0", 0.5f, 1E-05f, 0f)]
    public void TextWrittenWithSevenDigitsReadsAsBefore(string saved, float single, float x, float z)
    {
        var list = new List<GVar> { new() { id = 1, type = VariableType.Float }, new() { id = 2, type = VariableType.Vector3 } };

        VariableSaveText.Read(saved, list, true, false);

        Assert.Equal((single, new Vector3(x, -0.1f, z)), (list[0].floatVal, list[1].vector3Val));
    }

    [Fact]
    public void ReadingIntoCopiesLeavesTheGivenListAlone()
    {
        var variable = new GVar { id = 1, type = VariableType.Integer, val = 1 };
        // "oops" has no separator and "x" is no number, so both records are skipped. The returned
        // copy holds 9 while the given variable keeps 1.
        List<GVar> copies = VariableSaveText.Read("1:9|oops|x:3", [variable], false, false)!;
        Assert.Equal((1, 9), (variable.val, copies[0].val));
    }

    [Fact]
    public void CustomTokensSaveLoadAndReplace()
    {
        LoadRoom();
        RuntimeVariables runtime = VuvuVevaraz.runtimeVariables!;
        runtime.SetCustomToken(1, "x:y");
        runtime.SetCustomToken(2, "z");
        Assert.Equal("1:x*COLON*y|2:z", runtime.GetCustomTokensAsString());

        // Setting an existing token removes the old entry and adds the new one at the end, so the
        // order becomes 2, 1.
        runtime.SetCustomToken(1, "w");
        Assert.Equal([2, 1], runtime.customTokens.Select(t => t.ID));
        Assert.Equal("z and w", runtime.ConvertCustomTokens("[token:2] and [token:1]"));

        // Empty text leaves the present tokens as they are; it does not clear them.
        runtime.AssignCustomTokensFromString("");
        Assert.Equal(2, runtime.customTokens.Count);
        runtime.AssignCustomTokensFromString("5:a*PIPE*b");
        Assert.Equal("a|b", TaleGame.ConvertTokens("[token:5]"));
    }

    /// <summary>
    /// A second entry with line ID 4 replaces the first and moves to the end. Entries with -1 have
    /// no line to match, so both "Hm" entries stay.
    /// </summary>
    [Fact]
    public void TheSpeechLogKeepsTheLatestEntryOfEachLine()
    {
        LoadRoom();
        RuntimeVariables runtime = VuvuVevaraz.runtimeVariables!;
        runtime.AddToSpeechLog(new SpeechLog { lineID = 4, fullText = "Hello" });
        runtime.AddToSpeechLog(new SpeechLog { lineID = -1, fullText = "Hm" });
        runtime.AddToSpeechLog(new SpeechLog { lineID = -1, fullText = "Hm" });
        runtime.AddToSpeechLog(new SpeechLog { lineID = 4, fullText = "Hello again" });

        Assert.Equal(["Hm", "Hm", "Hello again"], runtime.GetSpeechLog().Select(l => l.fullText));
        // Loading variables also empties the speech log, even when the saved text is empty.
        SaveSystem.AssignVariables("");
        Assert.Empty(runtime.GetSpeechLog());
    }

    [Fact]
    public void PresetsSetGlobalsUnlessOptionsLinkedAndLocalsFromTheirOwn()
    {
        var preset = new VarPreset { ID = 2, presetValues = [new PresetValue { id = 3, val = 40 }, new PresetValue { id = 4, val = 1 }] };
        _world.References.variablesManager!.varPresets.Add(preset);
        LocalVariables scene = LoadRoom(new GVar { id = 0, type = VariableType.Integer });
        scene.varPresets.Add(new VarPreset { ID = 1, presetValues = [new PresetValue { id = 0, val = 7 }] });

        // The preset holds 1 for Volume, but the flag skips variables linked to the options, so it
        // stays at 80 while Coins becomes 40.
        VuvuVevaraz.runtimeVariables!.AssignFromPreset(2, ignoreOptionLinked: true);
        scene.AssignFromPreset(1);

        Assert.Equal((40, 80, 7), (GlobalVariables.GetIntegerValue(3), GlobalVariables.GetIntegerValue(4), LocalVariables.GetIntegerValue(0)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AComponentVariableRestoredBySaveIsNotOverwrittenByItsLinkAtStart(bool loaded, int downloads)
    {
        LoadRoom();
        int reads = 0;
        EventManager.OnDownloadVariable += (_, _) => reads++;
        var chest = new SceneObject("Chest");
        // Inactive until both components are set up, so that loadedData is already known when the
        // variables start and would read their link.
        chest.SetActive(false);
        chest.AddComponent<RememberVariables>().loadedData = loaded;
        chest.AddComponent<Tale.Variables>().vars.Add(new GVar { link = VarLink.CustomScript, updateLinkOnStart = true });

        chest.SetActive(true);
        _world.App.Step(1, 0.02f);

        Assert.Equal(downloads, reads);
    }
}
