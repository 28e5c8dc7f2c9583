/*
 * Checks how a GVar takes, limits, converts and shows its value for its different types, and when
 * it reports a change. Each test case gets a new instance with its own loaded world, and the
 * constructor hooks a handler that collects raised changes in _changes for the tests to count.
 * Values set through properties such as IntegerValue can raise that event, while the plain fields
 * val, floatVal and textVal are written directly to arrange a state without one.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.GameVariables;

public sealed class GVarTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<GVar> _changes = new();

    public GVarTests()
    {
        // The engine is loaded and stepped for one frame before the handler is attached, so a
        // change raised during start-up is not counted in _changes.
        _world.Load("Room", _ => TaleWorld.AddGameEngine());
        _world.App.Step(1, 0.02f);
        EventManager.OnVariableChange += v => _changes.Add(v!);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Called without labels, this gives the variable an empty popUps array rather than null, which
    /// the pop-up test without labels relies on.
    /// </summary>
    private static GVar Of(VariableType type, params string[] popUps) => new() { type = type, popUps = popUps };

    /// <summary>
    /// The float 1.0000001 reads as "1" because the displayed text has fewer digits than the stored
    /// value; the saved text, tested elsewhere, keeps them. A pop-up shows the label at its index,
    /// so 1 gives "B".
    /// </summary>
    [Theory]
    [InlineData(VariableType.Boolean, "1", "True")]
    [InlineData(VariableType.Integer, "-42", "-42")]
    [InlineData(VariableType.String, "a|b", "a|b")]
    [InlineData(VariableType.Float, "1.5", "1.5")]
    [InlineData(VariableType.Float, "1.0000001", "1")]
    [InlineData(VariableType.PopUp, "1", "B")]
    [InlineData(VariableType.Vector3, "1,2.5,0", "(1, 2.5, 0)")]
    [InlineData(VariableType.SceneObject, "Lamp", "Lamp")]
    public void EachTypeIsSetAndReadAsText(VariableType type, string value, string expected)
    {
        GVar variable = Of(type, "A", "B", "C");
        switch (type)
        {
            case VariableType.Boolean: variable.BooleanValue = value == "1"; break;
            case VariableType.String: variable.TextValue = value; break;
            case VariableType.Float: variable.FloatValue = InvariantText.ParseFloat(value); break;
            case VariableType.Vector3:
                float[] xyz = value.Split(",").Select(t => InvariantText.ParseFloat(t)).ToArray();
                variable.Vector3Value = new Vector3(xyz[0], xyz[1], xyz[2]);
                break;
            case VariableType.SceneObject: variable.SceneObjectValue = new SceneObject(value); break;
            // Integer and PopUp both arrive here, since a pop-up keeps its chosen index as an
            // integer.
            default: variable.IntegerValue = int.Parse(value); break;
        }

        Assert.Equal(expected, variable.GetValue());
        // Each row sets something other than what a new GVar holds, so the one assignment must
        // raise exactly one change.
        Assert.Single(_changes);
    }

    [Fact]
    public void ABooleanOtherThanOneReadsFalseAndAnEngineObjectReadsItsName()
    {
        GVar flag = Of(VariableType.Boolean);
        // The field is written directly to get a number that BooleanValue would not store; only 1
        // counts as true, so 2 reads "False".
        flag.val = 2;
        GVar asset = Of(VariableType.EngineObject);
        asset.EngineObjectValue = new ActionListAsset { Name = "Intro" };

        Assert.Equal("False", flag.GetValue());
        Assert.Equal("Intro", asset.GetValue());
        // Assigning the object also copies its name into textVal, so the name is held as text
        // beside the reference.
        Assert.Equal("Intro", asset.textVal);
    }

    /// <summary>
    /// The tolerance grows with the value: a step of about 0.0005 at 1000 stays under 0.001 and is
    /// silent, while 0.00001 at 1 exceeds 0.000001 and raises. The row from 0 to 0 covers a size of
    /// zero, where the tolerance vanishes as well.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, 0)]
    [InlineData(1000f, 1000.0005f, 0)]
    [InlineData(1f, 1.00001f, 1)]
    [InlineData(0f, 0f, 0)]
    public void AFloatRaisesItsChangeOnlyBeyondAMillionthOfItsSize(float from, float to, int events)
    {
        var variable = new GVar { type = VariableType.Float, floatVal = from };
        variable.FloatValue = to;
        Assert.Equal(events, _changes.Count);
    }

    /// <summary>
    /// The limit applies to the squared distance: a shift of 0.000001 gives about 1e-12 and is
    /// ignored, and 0.00002 gives about 4e-10 and raises.
    /// </summary>
    [Theory]
    [InlineData(0.000001f, 0)]
    [InlineData(0.00002f, 1)]
    public void AVectorRaisesItsChangeOnlyFromASquaredDistanceOf1e10(float shift, int events)
    {
        var variable = new GVar { type = VariableType.Vector3, vector3Val = Vector3.One };
        variable.Vector3Value = Vector3.One + new Vector3(shift, 0, 0);
        Assert.Equal(events, _changes.Count);
    }

    [Fact]
    public void APopUpIsClampedToItsLabelsAndRaisesOnlyOnARealChange()
    {
        GVar variable = Of(VariableType.PopUp, "A", "B", "C");
        // With three labels 7 is cut to 2, which is a change from 0. Setting 2 again is none,
        // false moves the index to 0 as the second change, and the repeated false adds nothing.
        variable.IntegerValue = 7;
        variable.IntegerValue = 2;
        variable.BooleanValue = false;
        variable.BooleanValue = false;

        Assert.Equal(0, variable.val);
        Assert.Equal(2, _changes.Count);
    }

    /// <summary>
    /// An empty label list makes the highest index -1, below the lowest index 0. The values 5 and 0
    /// lie above that limit and become -1, while -3 is negative and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(5, -1)]
    [InlineData(0, -1)]
    [InlineData(-3, 0)]
    public void APopUpWithoutLabelsStoresWithoutFailing(int value, int stored)
    {
        GVar variable = Of(VariableType.PopUp);
        // Starts from a value that no row expects, so the check proves that the setter stored
        // something.
        variable.val = 9;
        variable.IntegerValue = value;
        Assert.Equal(stored, variable.val);
        Assert.Equal("", variable.GetValue());
    }

    /// <summary>
    /// The new identifier is the lowest free number from 0, whatever the order or repeats: 0 and 2
    /// give 1, and 5, 5, 0 also give 1. An empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 1, 0 }, 2)]
    [InlineData(new[] { 2, 1, 0 }, 3)]
    [InlineData(new[] { 5, 5, 0 }, 1)]
    [InlineData(new int[0], 0)]
    public void NewIdentifiersNeverRepeatAnExistingOneWhateverTheirOrder(int[] existing, int expected)
    {
        var variable = new GVar(existing);
        // Label sets count from 1 instead of 0, so the existing identifiers are shifted up by one
        // and the expected ID is one higher too.
        var labels = new PopUpLabelData(existing.Select(i => i + 1).ToArray(), ["A"], -1);
        var preset = new VarPreset(new List<GVar>(), existing);

        Assert.Equal(expected, variable.id);
        Assert.Equal("Variable " + (expected + 1), variable.label);
        Assert.Equal(expected + 1, labels.ID);
        Assert.Equal(expected, preset.ID);
        Assert.Equal("New preset", preset.label);
    }

    /// <summary>
    /// Fractions are cut towards zero (-2.7 gives -2, the text "3.9" gives 3) and text that is no
    /// number gives 0. A copied pop-up index is still clamped, so 9 ends on the last label, "C".
    /// </summary>
    [Theory]
    [InlineData(VariableType.Integer, VariableType.Float, "-2.7", "-2")]
    [InlineData(VariableType.Integer, VariableType.String, "not a number", "0")]
    [InlineData(VariableType.Integer, VariableType.String, "3.9", "3")]
    [InlineData(VariableType.Float, VariableType.String, "2.5", "2.5")]
    [InlineData(VariableType.Float, VariableType.Integer, "4", "4")]
    [InlineData(VariableType.String, VariableType.Boolean, "1", "True")]
    [InlineData(VariableType.PopUp, VariableType.Integer, "9", "C")]
    public void CopyingConvertsTheOtherValueToThisType(VariableType to, VariableType from, string value, string expected)
    {
        var other = new GVar { type = from };
        if (from == VariableType.String)
            other.textVal = value;
        else if (from == VariableType.Float)
            other.floatVal = InvariantText.ParseFloat(value);
        else
            other.val = int.Parse(value);
        GVar variable = Of(to, "A", "B", "C");

        variable.CopyFromVariable(other, VariableLocation.Local);

        Assert.Equal(expected, variable.GetValue());
    }

    [Fact]
    public void PopUpLabelsJoinAndTranslateByLanguage()
    {
        GVar variable = Of(VariableType.PopUp, "A", "B", "C");
        // Language 0 uses the variable's own labels and language n reads entry n - 1 here, so
        // language 2 takes "x]y". That entry has no third label, hence the empty text for index 2.
        variable.runtimeTranslations = ["a]b]c", "x]y"];

        Assert.Equal("A]B]C", variable.GetPopUpsString());
        Assert.Equal("y", variable.GetPopUpForIndex(1, 2));
        Assert.Equal("", variable.GetPopUpForIndex(2, 2));
        Assert.Equal("B", variable.GetPopUpForIndex(1, 0));
        Assert.Equal("", variable.GetPopUpForIndex(-1, 0));
        // With translation off, language 2 falls back to the variable's own label.
        variable.canTranslate = false;
        variable.val = 1;
        Assert.Equal("B", variable.GetValue(2));
    }

    [Fact]
    public void SharedPopUpLabelsComeFromTheVariablesManager()
    {
        // Built from no existing identifiers, this label set gets ID 1, which the popUpID below
        // must match. Its two labels then replace the variable's own, so 5 is clamped to 1,
        // "Night".
        _world.References.variablesManager!.popUpLabelData.Add(new PopUpLabelData([], ["Day", "Night"], -1));
        var variable = new GVar { type = VariableType.PopUp, popUpID = 1, popUps = ["ignored"] };

        variable.IntegerValue = 5;

        Assert.Equal(2, variable.GetNumPopUpValues());
        Assert.Equal("Night", variable.GetValue());
        Assert.Equal("Day]Night", variable.GetPopUpsString());
    }

    [Theory]
    [InlineData(VariableLocation.Local, 0)]
    [InlineData(VariableLocation.Global, 1)]
    [InlineData(VariableLocation.Component, 1)]
    public void ALocalVariableNeverReachesItsLink(VariableLocation location, int events)
    {
        int raised = 0;
        EventManager.OnUploadVariable += (_, _) => raised++;
        EventManager.OnDownloadVariable += (_, _) => raised++;
        var variable = new GVar { link = VarLink.CustomScript };

        variable.Upload(location, null);
        variable.Download(location, null);

        // One Upload and one Download are made, so a location that reaches its link raises two
        // events in total.
        Assert.Equal(events * 2, raised);
    }

    [Fact]
    public void BackupsHoldTheIntegerAndFloatAndPresetsSetThroughTheSetters()
    {
        var variable = new GVar { type = VariableType.Integer, val = 3, floatVal = 1.5f };
        variable.BackupValue();
        variable.val = 8;
        variable.floatVal = 0f;
        // Restoring brings back both numbers without raising a change, whereas the preset below
        // goes through the setter and raises one.
        variable.RestoreBackupValue();
        Assert.Equal((3, 1.5f), (variable.val, variable.floatVal));
        Assert.Empty(_changes);

        variable.AssignPreset(new PresetValue { id = variable.id, val = 11 });
        Assert.Equal(11, variable.val);
        Assert.Single(_changes);
    }
}
