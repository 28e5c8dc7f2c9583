/*
 * Sets and checks action list parameters directly on hand-built lists, then asserts on the
 * parameter's value, the chosen output index or the logged warning. Tests put parameters into a
 * list with ListWith, then either pass a setting action to RunIn, or call AssignValues and
 * GetNextOutputIndex on a checking action. For checks, output 0 means the condition holds, 1 that
 * it does not, and -1 that there was nothing to compare. The tests share the scene, which records
 * warnings, and the global managers behind VuvuVevaraz, to which some add variables or items
 * before the action runs.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

/// <summary>Setting and checking list parameters.</summary>
public sealed class ParameterActionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so warnings are read from a scene that
    /// belongs to that case alone.
    /// </summary>
    private readonly ListScene _scene = new();

    /// <summary>
    /// A fixed seed makes the random draws repeat from run to run, so a test that depends on them
    /// gives the same result each time.
    /// </summary>
    public ParameterActionTests() => Rng.InitState(7);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The id is what actions use to find a parameter. It is independent of the position in the
    /// list: a parameter with id 3 can be the only entry.
    /// </summary>
    private static ActionParameter Parameter(int id, ParameterType type) => new(id) { parameterType = type };

    /// <summary>
    /// The list holds the very objects passed in, so a value set through the list can be read from
    /// the test's own variable. Called without arguments it gives a list with no parameters.
    /// </summary>
    private static Cutscene ListWith(params ActionParameter[] parameters)
    {
        Cutscene list = Add<Cutscene>("List");
        list.useParameters = true;
        list.parameters.AddRange(parameters);
        return list;
    }

    /// <summary>
    /// Runs a single action without starting the list. AssignValues has to come between the other
    /// two calls, because it resolves parameter ids against the list's parameters before Run uses
    /// them. The scene is not stepped, so tests see only what Run does within this call.
    /// </summary>
    private static void RunIn(ActionList list, Action action)
    {
        action.AssignParentList(list);
        action.AssignValues(list.parameters);
        action.Run();
    }

    /// <summary>
    /// Both ends of the range 3 to 5 must turn up. If the upper end were left out, the set would be
    /// 3 and 4. With three equally likely values, 200 draws make a missing one practically
    /// impossible.
    /// </summary>
    [Fact]
    public void ARandomIntegerIsDrawnFromBothEndsOfTheRange()
    {
        ActionParameter target = Parameter(0, ParameterType.Integer);
        Cutscene list = ListWith(target);
        // The 3 given as the value serves as the lower end once the method is Random; intValueMax
        // is the upper end.
        ActionParamSet set = ActionParamSet.CreateNew(0, 3);
        set.setParamMethod = SetParamMethod.Random;
        set.intValueMax = 5;

        var drawn = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            RunIn(list, set);
            drawn.Add(target.intValue);
        }

        // A HashSet promises no order, so the values are sorted first. Comparing the whole
        // sequence also shows that nothing outside the range was drawn.
        Assert.Equal([3, 4, 5], drawn.Order());
    }

    /// <summary>
    /// Float and Boolean take a value between 0 and 2, while String is refused with a warning. A
    /// Boolean is read from intValue, which the conditional expression widens to float so that both
    /// types share one range check.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Float, true)]
    [InlineData(ParameterType.Boolean, true)]
    [InlineData(ParameterType.String, false)]
    public void OnlyNumbersAndBooleansAreSetAtRandom(ParameterType type, bool allowed)
    {
        ActionParameter target = Parameter(0, type);
        Cutscene list = ListWith(target);
        ActionParamSet set = ActionParamSet.CreateNew(0, 0f);
        set.setParamMethod = SetParamMethod.Random;
        set.floatValueMax = 2f;

        RunIn(list, set);

        if (allowed)
            Assert.InRange(type == ParameterType.Float ? target.floatValue : target.intValue, 0f, 2f);
        else
            Assert.Contains("Parameters of type 'String' cannot be set randomly.", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The variable carries a different value in each field (5, "Key" and 2.5), so the expected
    /// text shows which field was read. An inventory item can be found by number or by label, a
    /// document by number only. A refused combination ends as -1 and logs a warning.
    /// </summary>
    [Theory]
    [InlineData(VariableType.Integer, ParameterType.InventoryItem, "5", null)]
    [InlineData(VariableType.String, ParameterType.InventoryItem, "5", null)]
    [InlineData(VariableType.Float, ParameterType.InventoryItem, "-1", "Only variables of type Integer or String can update an Inventory item parameter")]
    [InlineData(VariableType.Integer, ParameterType.Document, "5", null)]
    [InlineData(VariableType.String, ParameterType.Document, "-1", "Only variables of type Integer can update a Document parameter")]
    [InlineData(VariableType.String, ParameterType.String, "Key", null)]
    [InlineData(VariableType.Float, ParameterType.Float, "2.5", null)]
    public void AValueIsCopiedFromAGlobalVariableByTheParametersType(VariableType variableType, ParameterType parameterType, string expected, string? warning)
    {
        // The label matches the variable's text, which lets the String row turn "Key" into item 5.
        VuvuVevaraz.inventoryManager!.items.Add(new InvItem { id = 5, label = "Key" });
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 2, type = variableType, val = 5, textVal = "Key", floatVal = 2.5f });
        ActionParameter target = Parameter(0, parameterType);
        Cutscene list = ListWith(target);
        ActionParamSet set = ActionParamSet.CreateNew(0, 0);
        set.setParamMethod = SetParamMethod.CopiedFromGlobalVariable;
        set.globalVariableID = 2;

        RunIn(list, set);

        Assert.Equal(expected, target.GetValueAsString());
        if (warning is not null)
            Assert.Contains(warning, _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The action is given the fixed value 10, but ownParamID points to parameter 1 of the running
    /// list, which holds 77. The target receives 77, so the linked parameter wins over the entered
    /// value.
    /// </summary>
    [Fact]
    public void AnotherListsParameterIsSetAndAnOwnParameterCanSupplyTheValue()
    {
        ActionParameter other = Parameter(3, ParameterType.Integer);
        Cutscene otherList = ListWith(other);
        Cutscene list = ListWith(Parameter(1, ParameterType.Integer));
        list.parameters[0].intValue = 77;
        ActionParamSet set = ActionParamSet.CreateNew(otherList, 3, 10);
        set.ownParamID = 1;

        // The action runs in the list that owns parameter 1, not in the one it changes, because
        // ownParamID is looked up among the running list's parameters.
        RunIn(list, set);

        Assert.Equal(77, other.intValue);
    }

    [Fact]
    public void AValueIsCopiedFromAParameterOrFromAnAnimator()
    {
        ActionParameter target = Parameter(0, ParameterType.Float);
        ActionParameter source = Parameter(1, ParameterType.Float);
        source.floatValue = 1.5f;
        Cutscene list = ListWith(target, source);
        ActionParamSet copy = ActionParamSet.CreateNew(0, 0f);
        copy.setParamMethod = SetParamMethod.CopiedFromParameter;
        copy.parameterToCopyID = 1;
        ActionParamSet fromAnimator = ActionParamSet.CreateNew(0, 0f);
        fromAnimator.setParamMethod = SetParamMethod.CopiedFromAnimator;
        fromAnimator.animatorParameterName = "Speed";

        RunIn(list, copy);
        // Kept before the second run, since both actions write to the same target.
        float copied = target.floatValue;
        RunIn(list, fromAnimator);

        Assert.Equal(1.5f, copied);
        Assert.Contains("Cannot set the value of parameter Parameter 1, because no Animator was found.", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The list only has id 0, so looking up id 9 finds nothing. The action must then log a warning
    /// and not throw.
    /// </summary>
    [Fact]
    public void AMissingParameterIsReported()
    {
        Cutscene list = ListWith(Parameter(0, ParameterType.Integer));

        RunIn(list, ActionParamSet.CreateNew(9, 1));

        Assert.Contains("Cannot set parameter value since it cannot be found!", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// An object sent to an asset arrives together with its constant ID: the door gives the pair of
    /// the object and 31. An object without a ConstantID component cannot be sent and is reported
    /// by name.
    /// </summary>
    [Fact]
    public void ASceneObjectSentToAnAssetNeedsAConstantID()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", false, Parameter(0, ParameterType.SceneObject));
        var door = new SceneObject("Door");
        var plain = new SceneObject("Plain");
        door.AddComponent<ConstantID>().constantID = 31;
        Cutscene list = ListWith();
        ActionParamSet set = ActionParamSet.CreateNew(asset, 0, 0);
        set.sceneObjectValue = door;

        RunIn(list, set);
        // Read before the second run, which aims at the same parameter.
        ActionParameter sent = asset.GetParameter(0)!;
        (SceneObject?, int) first = (sent.sceneObject, sent.intValue);
        set.sceneObjectValue = plain;
        // With the stored ID at zero and no ConstantID component on the object, the action has no
        // ID to send along.
        set.sceneObjectConstantID = 0;
        RunIn(list, set);

        Assert.Equal((door, 31), first);
        Assert.Contains("The SceneObject 'Plain' must have a Constant ID component in order to be passed as a parameter to an asset file.",
            _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The parameter holds 5, so the rows test the boundary: 5 is less than 6, but 5 is not more
    /// than 5.
    /// </summary>
    [Theory]
    [InlineData(IntCondition.EqualTo, 5, true)]
    [InlineData(IntCondition.NotEqualTo, 5, false)]
    [InlineData(IntCondition.LessThan, 6, true)]
    [InlineData(IntCondition.MoreThan, 5, false)]
    public void AnIntegerParameterIsComparedByTheCondition(IntCondition condition, int value, bool holds)
    {
        ActionParameter checkedParameter = Parameter(0, ParameterType.Integer);
        checkedParameter.intValue = 5;
        Cutscene list = ListWith(checkedParameter);
        ActionParamCheck check = ActionParamCheck.CreateNew(0, value, condition);

        // Hands the check the parameters in which it finds its parameterID. It must happen before
        // the output is asked for.
        check.AssignValues(list.parameters);

        Assert.Equal(holds ? 0 : 1, check.GetNextOutputIndex());
    }

    /// <summary>
    /// The first check compares with a tolerance, so a computed sum can equal a typed constant. The
    /// second would fail against its entered value, as 0.3 is not less than 0.3, but
    /// compareParameterID swaps in the other parameter, and 0.3 is less than 9.
    /// </summary>
    [Fact]
    public void AFloatParameterIsEqualWhenApproximatelySoAndAComparedParameterReplacesTheValue()
    {
        ActionParameter sum = Parameter(0, ParameterType.Float);
        sum.floatValue = 0.1f + 0.2f;
        ActionParameter other = Parameter(1, ParameterType.Float);
        other.floatValue = 9f;
        Cutscene list = ListWith(sum, other);
        ActionParamCheck equal = ActionParamCheck.CreateNew(0, 0.3f);
        ActionParamCheck againstOther = ActionParamCheck.CreateNew(0, 0.3f, IntCondition.LessThan);
        againstOther.compareParameterID = 1;

        equal.AssignValues(list.parameters);
        againstOther.AssignValues(list.parameters);

        Assert.Equal((0, 0), (equal.GetNextOutputIndex(), againstOther.GetNextOutputIndex()));
    }

    /// <summary>
    /// AssignValues is called once, yet the result changes from 0 to 1 after the variable turns
    /// from "red" to "blue". The token is therefore replaced at each comparison, not when values
    /// are assigned.
    /// </summary>
    [Fact]
    public void AStringParameterIsComparedWithTheEnteredTextsTokensReplaced()
    {
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 6, type = VariableType.String, textVal = "red" });
        ActionParameter colour = Parameter(0, ParameterType.String);
        colour.stringValue = "red";
        Cutscene list = ListWith(colour);
        ActionParamCheck check = ActionParamCheck.CreateNew(0, "[var:6]");

        check.AssignValues(list.parameters);
        int whileRed = check.GetNextOutputIndex();
        GlobalVariables.GetVariable(6)!.TextValue = "blue";

        Assert.Equal((0, 1), (whileRed, check.GetNextOutputIndex()));
    }

    /// <summary>
    /// Comparing by SceneObject succeeds for the same object, or for a different one whose given ID
    /// matches the held 40; a different object with ID 0 fails. Comparing by ConstantID looks at
    /// the number alone, so 40 matches and 41 does not.
    /// </summary>
    [Theory]
    [InlineData(SceneObjectCompareType.SceneObject, true, 0, 0)]
    [InlineData(SceneObjectCompareType.SceneObject, false, 40, 0)]
    [InlineData(SceneObjectCompareType.SceneObject, false, 0, 1)]
    [InlineData(SceneObjectCompareType.ConstantID, false, 40, 0)]
    [InlineData(SceneObjectCompareType.ConstantID, false, 41, 1)]
    public void ASceneObjectParameterIsTheObjectOrHasItsConstantID(SceneObjectCompareType compareType, bool byObject, int id, int output)
    {
        var held = new SceneObject("Held");
        ActionParameter parameter = Parameter(0, ParameterType.SceneObject);
        // Stores the object and its constant ID together, which lets the rows match on either.
        parameter.SetValue(held, 40);
        Cutscene list = ListWith(parameter);
        // The row's id fills both ID fields, so one set of data serves both ways of comparing.
        var check = new ActionParamCheck { parameterID = 0, sceneObjectCompareType = compareType, intValue = id, compareObjectConstantID = id };
        if (byObject)
            check.compareObject = held;
        else if (compareType == SceneObjectCompareType.SceneObject)
            check.compareObject = new SceneObject("Other");

        check.AssignValues(list.parameters);

        Assert.Equal(output, check.GetNextOutputIndex());
    }

    /// <summary>
    /// The variables are alike except for their ids, yet 9 does not match a parameter that names 8,
    /// so identity counts and not the value. An id of -1 names no variable and gives no output.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(8, 0)]
    [InlineData(9, 1)]
    public void AVariableParameterIsComparedWithTheVariableItNames(int compareID, int output)
    {
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 8 });
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 9 });
        ActionParameter parameter = Parameter(0, ParameterType.GlobalVariable);
        // A parameter of this type keeps the id of its variable in intValue.
        parameter.intValue = 8;
        Cutscene list = ListWith(parameter);
        var check = new ActionParamCheck { parameterID = 0, compareVariableID = compareID };

        check.AssignValues(list.parameters);

        Assert.Equal(output, check.GetNextOutputIndex());
    }

    /// <summary>
    /// The list is empty, so id 3 resolves to nothing. The result is -1 and not 1, which keeps a
    /// missing parameter apart from a condition that failed.
    /// </summary>
    [Fact]
    public void AMissingParameterGivesNoOutput()
    {
        var check = new ActionParamCheck { parameterID = 3 };

        check.AssignValues(ListWith().parameters);

        Assert.Equal(-1, check.GetNextOutputIndex());
    }

    /// <summary>
    /// The vector (3, 4, 0) has length 5. That is greater than 4.9 but not greater than 5, so the
    /// comparison is strict. The EqualTo row compares the components and passes whatever the length
    /// field holds.
    /// </summary>
    [Theory]
    [InlineData(VectorCondition.EqualTo, 0f, 0)]
    [InlineData(VectorCondition.MagnitudeGreaterThan, 4.9f, 0)]
    [InlineData(VectorCondition.MagnitudeGreaterThan, 5f, 1)]
    public void AVectorParameterIsComparedByValueOrByLength(VectorCondition condition, float length, int output)
    {
        ActionParameter parameter = Parameter(0, ParameterType.Vector3);
        parameter.vector3Value = new Vector3(3f, 4f, 0f);
        Cutscene list = ListWith(parameter);
        var check = new ActionParamCheck { parameterID = 0, vectorCondition = condition, vector3Value = new Vector3(3f, 4f, 0f), floatValue = length };

        check.AssignValues(list.parameters);

        Assert.Equal(output, check.GetNextOutputIndex());
    }
}
