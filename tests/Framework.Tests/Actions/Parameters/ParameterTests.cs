/*
 * Checks how an ActionParameter gets its ID, holds a value of its type, turns it into save text
 * and back, and is copied. Some tests work on a lone parameter, others go through an ActionList,
 * which joins the save text of its parameters or hands their values to its actions. The room
 * loaded by the constructor gives scene objects, ConstantID lookups and global variables a world
 * to live in, and Dispose takes it down.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Actions;

public sealed class ParameterTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public ParameterTests() => ListFixtures.LoadRoom(_world);

    public void Dispose() => _world.Dispose();

    private static SceneObject WithConstantID(string name, int id)
    {
        var o = new SceneObject(name);
        o.AddComponent<ConstantID>().constantID = id;
        return o;
    }

    /// <summary>
    /// The ID is the lowest one not in use, whatever the order or repeats: { 4, 4 } leaves 0 free,
    /// and { 1, 0 } gives 2. The label counts from one, so ID 3 is "Parameter 4", and a new value
    /// starts at -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 1, 0 }, 2)]
    [InlineData(new[] { 4, 4 }, 0)]
    public void NewParametersTakeAnUnusedIdentifier(int[] existing, int expected)
    {
        var parameter = new ActionParameter(existing);
        Assert.Equal((expected, "Parameter " + (expected + 1), -1, ParameterType.SceneObject),
            (parameter.ID, parameter.label, parameter.intValue, parameter.parameterType));
    }

    /// <summary>
    /// The number is kept in both rows, but only a reference to a scene instance is resolved to the
    /// object whose ConstantID is 5.
    /// </summary>
    [Theory]
    [InlineData(SceneObjectParameterReferences.ReferenceSceneInstance, "Lamp")]
    [InlineData(SceneObjectParameterReferences.ReferenceTemplate, null)]
    public void ASceneObjectParameterFindsItsObjectByConstantID(SceneObjectParameterReferences references, string? expected)
    {
        WithConstantID("Lamp", 5);
        var parameter = new ActionParameter(0) { sceneObjectParameterReferences = references };

        parameter.SetValue(5);

        Assert.Equal(expected, parameter.sceneObject?.Name);
        Assert.Equal(5, parameter.intValue);
    }

    /// <summary>
    /// Characters that the save format uses are swapped for tokens, such as | for *PIPE*, and a
    /// scene object is saved as its ConstantID. Only the String case reads value; the other cases
    /// set a typed literal that must agree with the saved column.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.String, "a|b:c{PARAM_SEP}d", "a*PIPE*b*COLON*c*PARAM_SEP*d")]
    [InlineData(ParameterType.Float, "2.5", "2.5")]
    [InlineData(ParameterType.Integer, "12", "12")]
    [InlineData(ParameterType.Vector3, "1,2,3", "1,2,3")]
    [InlineData(ParameterType.SceneObject, "Lamp", "5")]
    public void EachTypeSavesAsTextAndLoadsBack(ParameterType type, string value, string saved)
    {
        SceneObject lamp = WithConstantID("Lamp", 5);
        var parameter = new ActionParameter(0) { parameterType = type };
        switch (type)
        {
            case ParameterType.String: parameter.SetValue(value); break;
            case ParameterType.Float: parameter.SetValue(2.5f); break;
            case ParameterType.Vector3: parameter.SetValue(new Vector3(1, 2, 3)); break;
            case ParameterType.SceneObject: parameter.SetValue(lamp); break;
            default: parameter.SetValue(12); break;
        }

        // The saved text does not carry the type, so the loading parameter is given the same type
        // first.
        var loaded = new ActionParameter(0) { parameterType = type };
        loaded.LoadData(parameter.GetSaveData());

        Assert.Equal(saved, parameter.GetSaveData());
        Assert.Equal(parameter.GetValueAsString(), loaded.GetValueAsString());
        if (type == ParameterType.SceneObject)
            Assert.Same(lamp, loaded.sceneObject);
    }

    [Fact]
    public void ListParametersJoinAndSplitAroundTheSeparatorEvenWhenATextHoldsIt()
    {
        var list = new SceneObject("List").AddComponent<ActionList>();
        list.useParameters = true;
        list.parameters = [new ActionParameter(0) { parameterType = ParameterType.String }, new ActionParameter(1) { parameterType = ParameterType.Integer }];
        // This text holds the very separator that stands between the two values in the joined
        // data, so it has to be escaped or the split would yield three pieces.
        list.parameters[0].SetValue("x{PARAM_SEP}y");
        list.parameters[1].SetValue(3);
        string data = list.GetParameterData();
        // Both values are wiped so that the assertion can pass only if SetParameterData brings
        // them back.
        list.parameters[0].SetValue("");
        list.parameters[1].SetValue(0);

        list.SetParameterData(data);

        Assert.Equal(("x{PARAM_SEP}y", 3), (list.parameters[0].stringValue, list.parameters[1].intValue));
    }

    [Fact]
    public void CopiesTakeValuesOnlyWhenAskedAndCopyValuesKeepsTheType()
    {
        var other = new ActionParameter(3) { parameterType = ParameterType.Integer, label = "Count" };
        other.SetValue(8);

        // Without values the copy keeps ID 3 and the label but has -1, the value of a new
        // parameter.
        var bare = new ActionParameter(other, false);
        var full = new ActionParameter(other, true);
        var text = new ActionParameter(0) { parameterType = ParameterType.String };
        // CopyValues takes the 8 but leaves the type as String.
        text.CopyValues(other);

        Assert.Equal((3, "Count", -1), (bare.ID, bare.label, bare.intValue));
        Assert.Equal(8, full.intValue);
        Assert.Equal((ParameterType.String, 8), (text.parameterType, text.intValue));
        Assert.Equal("8", full.GetLabel());
    }

    [Fact]
    public void AVariableParameterResolvesItsVariableAndLabel()
    {
        GlobalVariables.GetAllVars()!.Add(new GVar { id = 2, label = "Coins", type = VariableType.Integer });
        var parameter = new ActionParameter(0) { parameterType = ParameterType.GlobalVariable };
        parameter.SetValue(2);

        Assert.Same(GlobalVariables.GetVariable(2), parameter.GetVariable());
        Assert.Equal("Coins", parameter.GetLabel());
    }

    [Fact]
    public void ASceneListCopiesItsParametersIntoItsActions()
    {
        var lamp = new SceneObject("Lamp");
        var list = new SceneObject("List").AddComponent<ActionList>();
        list.actionListType = ActionListType.RunInBackground;
        list.actions = [new WaitingAction()];
        list.useParameters = true;
        list.parameters = [new ActionParameter(0)];
        list.parameters[0].SetValue(lamp);

        list.Interact();

        // Seen is static and compared whole, so an entry left by another test would fail this one.
        Assert.Equal(["Lamp"], WaitingAction.Seen);
    }
}
