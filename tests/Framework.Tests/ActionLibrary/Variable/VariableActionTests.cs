/*
 * Runs variable actions against variables registered by each test and asserts the values left
 * behind, the output index chosen, or the warning logged. Actions that change a variable go
 * through Run, which gives them a parent list and parameters before running them. Checks,
 * sequences and switches skip Run: AssignValues is called where a variable or comparison is
 * involved, then GetNextOutputIndex is read. For a check, output 0 means the condition holds, 1
 * that it does not, and -1 that no output can be taken. Variables are reached through static
 * holders, so the scene must exist before a test adds any.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

/// <summary>Setting, copying and checking variables.</summary>
public sealed class VariableActionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, and field initialisers run
    /// before the constructor body, so every case starts with its own scene, which Dispose then
    /// ends.
    /// </summary>
    private readonly ListScene _scene = new();

    /// <summary>
    /// A fixed seed makes the random draws repeat from run to run.
    /// </summary>
    public VariableActionTests() => Rng.InitState(11);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Adds the variable to the runtime list and returns that same object, so a test can read the
    /// result straight from it. The label is "Var " plus the id, which the type mismatch warning
    /// quotes. The runtime variables must already exist, as the null check is suppressed.
    /// </summary>
    private static GVar Global(int id, VariableType type, int val = 0)
    {
        var variable = new GVar { id = id, label = "Var " + id, type = type, val = val };
        VuvuVevaraz.runtimeVariables!.globalVars.Add(variable);
        return variable;
    }

    /// <summary>
    /// Runs one action without starting a list. The parent and the parameter values are assigned
    /// before Run, in that order, because the action works from what they set up. The action is not
    /// added to the holder, which serves only as its parent.
    /// </summary>
    private static void Run(Action action, List<ActionParameter>? parameters = null)
    {
        Cutscene holder = Add<Cutscene>("Holder");
        action.AssignParentList(holder);
        action.AssignValues(parameters);
        action.Run();
    }

    /// <summary>
    /// The set takes 5 to 8 when the list runs. Skipping then goes through the same set again, and
    /// the backup of 5 is what keeps the result at 8 rather than 11. The backup must therefore be
    /// taken before the list starts.
    /// </summary>
    [Fact]
    public void AnIncreaseIsAddedOnceEvenWhenTheListIsSkippedAfterwards()
    {
        GVar coins = Global(1, VariableType.Integer, 5);
        GlobalVariables.BackupAll();
        // The wait after the set leaves the list unfinished, so there is still something to skip.
        Cutscene list = Add<Cutscene>("List", ActionVarSet.CreateNew_Global(1, 3, SetVarMethod.IncreaseByValue), WaitFor("w", 5f));

        list.Interact();
        int afterRun = coins.val;
        list.Skip();

        Assert.Equal((8, 8), (afterRun, coins.val));
    }

    [Fact]
    public void ASkippedListRepeatsAChainOfSetsFromTheBackup()
    {
        GVar coins = Global(1, VariableType.Integer, 5);
        GlobalVariables.BackupAll();
        // The sets build on each other: 0, then 0 + 2, then 2 + 3 = 5. If each increase began
        // again from the backup of 5, the last one would leave 8.
        Cutscene list = Add<Cutscene>("List",
            ActionVarSet.CreateNew_Global(1, 0),
            ActionVarSet.CreateNew_Global(1, 2, SetVarMethod.IncreaseByValue),
            ActionVarSet.CreateNew_Global(1, 3, SetVarMethod.IncreaseByValue));

        list.Skip();

        Assert.Equal(5, coins.val);
    }

    /// <summary>
    /// The variable starts at 10, so 10 + 7 = 17 shows an increase, and the 0 in the random rows
    /// shows that a value was written. A random limit of 1 can give only 0, so the limit itself is
    /// left out, and limits of zero or below also give 0.
    /// </summary>
    [Theory]
    [InlineData(SetVarMethod.SetValue, 7, 7)]
    [InlineData(SetVarMethod.IncreaseByValue, 7, 17)]
    [InlineData(SetVarMethod.SetAsRandom, 1, 0)]
    [InlineData(SetVarMethod.SetAsRandom, 0, 0)]
    [InlineData(SetVarMethod.SetAsRandom, -4, 0)]
    public void AnIntegerIsSetByTheMethod(SetVarMethod method, int value, int expected)
    {
        GVar variable = Global(1, VariableType.Integer, 10);

        Run(ActionVarSet.CreateNew_Global(1, value, method));

        Assert.Equal(expected, variable.val);
    }

    /// <summary>
    /// Variable 2 holds 4, so the first formula becomes 2 * (3 + 4) = 14. The fraction is dropped
    /// towards zero: 3.5 gives 3 and -3.5 gives -3, not -4. An incomplete formula writes 0 instead
    /// of leaving the old 10.
    /// </summary>
    [Theory]
    [InlineData("2 * (3 + [var:2])", 14)]
    [InlineData("7 / 2", 3)]
    [InlineData("-7 / 2", -3)]
    [InlineData("2 +", 0)]
    public void AFormulaIsWorkedOutWithItsTokensReplacedAndCutToAWholeNumber(string formula, int expected)
    {
        GVar variable = Global(1, VariableType.Integer, 10);
        Global(2, VariableType.Integer, 4);
        ActionVarSet set = ActionVarSet.CreateNew_Global(1, 0, SetVarMethod.Formula);
        set.formula = formula;

        Run(set);

        Assert.Equal(expected, variable.val);
    }

    /// <summary>
    /// Three labels allow the values 0 to 2. Setting 7 therefore ends at 2 and setting -3 at 0,
    /// while increasing the starting 1 by 1 reaches 2 without being limited.
    /// </summary>
    [Theory]
    [InlineData(SetVarMethod.SetValue, 7, 2)]
    [InlineData(SetVarMethod.SetValue, -3, 0)]
    [InlineData(SetVarMethod.IncreaseByValue, 1, 2)]
    public void APopUpIsKeptWithinItsLabels(SetVarMethod method, int value, int expected)
    {
        GVar colour = Global(1, VariableType.PopUp, 1);
        colour.popUps = ["red", "green", "blue"];

        Run(ActionVarSet.CreateNew_Global(1, value, method));

        Assert.Equal(expected, colour.val);
    }

    [Fact]
    public void AFloatIsSetAtRandomWithinZeroAndTheValueOrIncreased()
    {
        GVar speed = Global(1, VariableType.Float);
        speed.floatVal = 1.5f;

        Run(ActionVarSet.CreateNew_Global(1, 2f, SetVarMethod.IncreaseByValue));
        // The increased value, 1.5 + 2 = 3.5, is kept here because the random set below overwrites
        // the same variable.
        float increased = speed.floatVal;
        Run(ActionVarSet.CreateNew_Global(1, 2f, SetVarMethod.SetAsRandom));

        Assert.Equal(3.5f, increased);
        Assert.InRange(speed.floatVal, 0f, 2f);
    }

    /// <summary>
    /// Token replacement applies to appended text as well: variable 2 holds 3, so "Room 3" is
    /// entered first and " and 3" is then added to its end. The order of the two runs matters,
    /// since entering text replaces what was there.
    /// </summary>
    [Fact]
    public void TextIsEnteredWithItsTokensReplacedOrAppended()
    {
        GVar name = Global(1, VariableType.String);
        Global(2, VariableType.Integer, 3);
        ActionVarSet append = ActionVarSet.CreateNew_Global(1, " and [var:2]");
        append.setVarMethodString = SetVarMethodString.CombinedWithOtherString;

        Run(ActionVarSet.CreateNew_Global(1, "Room [var:2]"));
        Run(append);

        Assert.Equal("Room 3 and 3", name.textVal);
    }

    [Fact]
    public void AParameterSuppliesTheValueAndAnotherTheVariable()
    {
        Global(1, VariableType.Integer);
        GVar other = Global(2, VariableType.Integer);
        ActionVarSet set = ActionVarSet.CreateNew_Global(1, 0);
        // The two ids do different jobs. Parameter 0 supplies the value 12 in place of the entered
        // 0, and parameter 1 redirects the set from variable 1 to the variable whose id is its
        // intValue, 2.
        set.setParameterID = 0;
        set.parameterID = 1;
        List<ActionParameter> parameters =
        [
            new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 12 },
            new ActionParameter(1) { parameterType = ParameterType.GlobalVariable, intValue = 2 },
        ];

        Run(set, parameters);

        Assert.Equal(12, other.val);
    }

    [Fact]
    public void ASetUploadsTheVariableAndAsksForTheVariableChangeList()
    {
        GVar linked = Global(1, VariableType.Boolean);
        // The link is what makes this variable one to upload, and the handler records the id of
        // each variable uploaded.
        linked.link = VarLink.CustomScript;
        var uploaded = new List<int>();
        Delegate_OnVariableUpload onUpload = (variable, _) => uploaded.Add(variable!.id);
        EventManager.OnUploadVariable += onUpload;
        // Cleared first, so that finding it true at the end can only come from the set.
        Manager.playCutsceneOnVarChange = false;

        Run(ActionVarSet.CreateNew_Global(1, true));
        // The event is static and would otherwise hold the handler after the test.
        EventManager.OnUploadVariable -= onUpload;

        Assert.True(linked.BooleanValue);
        Assert.Equal([1], uploaded);
        Assert.True(Manager.playCutsceneOnVarChange);
    }

    /// <summary>
    /// Both variables have id 3, so the id alone does not tell them apart. The results 4 and 9 show
    /// that each set looked only in its own place, the local list or the given component.
    /// </summary>
    [Fact]
    public void LocalAndComponentVariablesAreSetWhereTheyLive()
    {
        var local = new GVar { id = 3, type = VariableType.Integer };
        VuvuVevaraz.localVariables!.localVars.Add(local);
        Variables holder = new SceneObject("Holder").AddComponent<Variables>();
        var component = new GVar { id = 3, type = VariableType.Integer };
        holder.vars.Add(component);

        Run(ActionVarSet.CreateNew_Local(3, 4));
        Run(ActionVarSet.CreateNew_Component(holder, 3, 9));

        Assert.Equal((4, 9), (local.val, component.val));
    }

    /// <summary>
    /// The action starts as an increase on a variable holding 100, yet the result is 6 and not 106.
    /// Running it also changes the action itself: its method becomes SetValue, which a later run of
    /// the same action would see.
    /// </summary>
    [Fact]
    public void AnAnimatorParameterIsReadAndFromThenOnTakenAsItIs()
    {
        var controller = new AnimatorController("Actor");
        controller.Parameters.Add(new AnimatorParameter { Name = "Steps", Type = AnimatorParameterType.Int });
        Animator animator = new SceneObject("Actor").AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetInteger("Steps", 6);
        GVar steps = Global(1, VariableType.Integer, 100);
        ActionVarSet set = ActionVarSet.CreateNew_Global(1, 0, SetVarMethod.IncreaseByValue);
        set.setVarMethodIntBool = SetVarMethodIntBool.SetAsStateMachineParameter;
        set.animator = animator;
        set.parameterName = "Steps";

        Run(set);

        Assert.Equal(6, steps.val);
        Assert.Equal(SetVarMethod.SetValue, set.setVarMethod);
    }

    /// <summary>
    /// Copying a float into an integer drops the fraction, so 7.9 becomes 7 and is not rounded to
    /// 8.
    /// </summary>
    [Fact]
    public void AVariableIsCopiedIntoAnotherOfAnotherType()
    {
        GVar from = Global(1, VariableType.Float);
        from.floatVal = 7.9f;
        GVar to = Global(2, VariableType.Integer);

        Run(ActionVarCopy.CreateNew(1, 2));

        Assert.Equal(7, to.val);
    }

    /// <summary>
    /// The preset is found by its ID, 5, and its values are matched to variables by id. A boolean
    /// is held as a number, so 1 becomes true, and 40 replaces the old 3 rather than being added to
    /// it.
    /// </summary>
    [Fact]
    public void APresetSetsEveryGlobalVariableItHolds()
    {
        GVar door = Global(1, VariableType.Boolean);
        GVar coins = Global(2, VariableType.Integer, 3);
        var preset = new VarPreset { ID = 5 };
        preset.presetValues.Add(new PresetValue { id = 1, val = 1 });
        preset.presetValues.Add(new PresetValue { id = 2, val = 40 });
        VuvuVevaraz.variablesManager!.varPresets.Add(preset);

        Run(ActionVarPreset.CreateNew(5));

        Assert.Equal((true, 40), (door.BooleanValue, coins.val));
    }

    [Theory]
    [InlineData(VariableType.Boolean, 1, BoolCondition.EqualTo, true)]
    [InlineData(VariableType.Boolean, 0, BoolCondition.NotEqualTo, true)]
    [InlineData(VariableType.Integer, 5, BoolCondition.EqualTo, false)]
    public void ABooleanIsCheckedForEquality(VariableType type, int value, BoolCondition condition, bool holds)
    {
        Global(1, type, value);
        ActionVarCheck check = ActionVarCheck.CreateNew_Global(1, true, condition);

        check.AssignValues(null);

        // Only boolean variables take their expected output from the holds argument. The integer
        // row expects 1 whatever that argument says.
        Assert.Equal(type == VariableType.Boolean ? (holds ? 0 : 1) : 1, check.GetNextOutputIndex());
    }

    /// <summary>
    /// "Lantern" and "LANTERN" differ only in case, so the check fails with output 1 when case
    /// counts and holds with output 0 when it does not.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TextsDifferingOnlyInLetterCaseAreEqualUnlessCaseIsChecked(bool checkCase, int output)
    {
        GVar word = Global(1, VariableType.String);
        word.textVal = "Lantern";
        ActionVarCheck check = ActionVarCheck.CreateNew_Global(1, "LANTERN", checkCase);

        check.AssignValues(null);

        Assert.Equal(output, check.GetNextOutputIndex());
    }

    /// <summary>
    /// The sum of 0.1 and 0.2 counts as equal to 0.3, so EqualTo gives 0 and NotEqualTo gives 1. It
    /// is more than 0.2, so the last row holds.
    /// </summary>
    [Theory]
    [InlineData(IntCondition.EqualTo, 0.3f, 0)]
    [InlineData(IntCondition.NotEqualTo, 0.3f, 1)]
    [InlineData(IntCondition.MoreThan, 0.2f, 0)]
    public void AFloatIsComparedApproximately(IntCondition condition, float value, int output)
    {
        GVar sum = Global(1, VariableType.Float);
        sum.floatVal = 0.1f + 0.2f;
        var check = new ActionVarCheck { variableID = 1, floatValue = value, intCondition = condition };

        check.AssignValues(null);

        Assert.Equal(output, check.GetNextOutputIndex());
    }

    /// <summary>
    /// Comparing 4 &lt; 6 holds and gives 0. A mismatch of types is treated as a failed condition,
    /// output 1 with a warning, and not as the -1 of a missing variable.
    /// </summary>
    [Fact]
    public void AVariableIsComparedWithAnotherOfTheSameTypeOnly()
    {
        Global(1, VariableType.Integer, 4);
        Global(2, VariableType.Integer, 6);
        Global(3, VariableType.String);
        var lessThanOther = new ActionVarCheck { variableID = 1, getVarMethod = GetVarMethod.GlobalVariable, compareVariableID = 2, intCondition = IntCondition.LessThan };
        var againstText = new ActionVarCheck { variableID = 1, getVarMethod = GetVarMethod.GlobalVariable, compareVariableID = 3 };

        lessThanOther.AssignValues(null);
        againstText.AssignValues(null);

        Assert.Equal((0, 1), (lessThanOther.GetNextOutputIndex(), againstText.GetNextOutputIndex()));
        Assert.Contains("Cannot compare Var 1 and Var 3 as they are not the same type!", _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AMissingVariableHaltsTheList()
    {
        Global(1, VariableType.Integer);
        var missing = new ActionVarCheck { variableID = 40 };
        // Variable 1 exists, so this check gets past its own variable and stops at the one to
        // compare with, which produces the second of the two warnings.
        var missingOther = new ActionVarCheck { variableID = 1, getVarMethod = GetVarMethod.GlobalVariable, compareVariableID = 41 };

        missing.AssignValues(null);
        missingOther.AssignValues(null);

        Assert.Equal((-1, -1), (missing.GetNextOutputIndex(), missingOther.GetNextOutputIndex()));
        Assert.Contains("The 'Variable: Check' Action halted the ActionList because it cannot find the Global Variable with an ID of 40", _scene.World.Messages(LogLevel.Warning));
        Assert.Contains("The 'Variable: Check' Action halted the ActionList because it cannot find the GlobalVariable to compare with.", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The vector (0, 3, 4) has length 5, since 9 + 16 = 25. The length test is strict: 5 is not
    /// greater than 5, giving 1, but it is greater than 4, giving 0. EqualTo compares the vectors,
    /// and 4.0000001f rounds to 4 in single precision.
    /// </summary>
    [Theory]
    [InlineData(VectorCondition.EqualTo, 0f, 0)]
    [InlineData(VectorCondition.MagnitudeGreaterThan, 5f, 1)]
    [InlineData(VectorCondition.MagnitudeGreaterThan, 4f, 0)]
    public void AVectorIsComparedByValueOrLength(VectorCondition condition, float length, int output)
    {
        GVar where = Global(1, VariableType.Vector3);
        where.vector3Val = new Vector3(0f, 3f, 4f);
        var check = new ActionVarCheck { variableID = 1, vectorCondition = condition, vector3Value = new Vector3(0f, 3f, 4.0000001f), floatValue = length };

        check.AssignValues(null);

        Assert.Equal(output, check.GetNextOutputIndex());
    }

    /// <summary>
    /// The template and the instance are separate objects, so equality rests on their ConstantID
    /// values: 12 against 12 matches, 12 against 13 does not.
    /// </summary>
    [Theory]
    [InlineData(BoolCondition.EqualTo, true, 0)]
    [InlineData(BoolCondition.EqualTo, false, 1)]
    [InlineData(BoolCondition.NotEqualTo, false, 0)]
    public void SceneObjectsAreEqualWhenTheSameOrWithTheSameConstantID(BoolCondition condition, bool sameID, int output)
    {
        var template = new SceneObject("Template");
        template.AddComponent<ConstantID>().constantID = 12;
        var instance = new SceneObject("Instance");
        instance.AddComponent<ConstantID>().constantID = sameID ? 12 : 13;
        GVar held = Global(1, VariableType.SceneObject);
        held.sceneObjectVal = instance;
        var check = new ActionVarCheck { variableID = 1, boolCondition = condition, sceneObjectValue = template };

        check.AssignValues(null);

        Assert.Equal(output, check.GetNextOutputIndex());
    }

    /// <summary>
    /// The place is held in the action, and each call moves it on. With three outputs the fourth
    /// call is where the two modes part: looping returns to 0, while the other stays at 2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 2, 2 })]
    [InlineData(true, new[] { 0, 1, 2, 0, 1 })]
    public void ASequenceTakesItsOutputsInTurnThenLoopsOrKeepsTheLast(bool loop, int[] outputs)
    {
        ActionVarSequence sequence = ActionVarSequence.CreateNew(3, loop);

        Assert.Equal(outputs, Enumerable.Range(0, 5).Select(_ => sequence.GetNextOutputIndex()));
    }

    /// <summary>
    /// The variable starts at 0, which still gives the first output. It ends at one more than the
    /// next output due: looping has just given 0, so output 1 is next and 2 is stored, while
    /// without looping output 2 is repeated and 3 is stored.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 2 }, 3)]
    [InlineData(true, new[] { 0, 1, 2, 0 }, 2)]
    public void ASequenceKeptInAVariableCountsFromOne(bool loop, int[] outputs, int finalValue)
    {
        GVar place = Global(1, VariableType.Integer);
        ActionVarSequence sequence = ActionVarSequence.CreateNew(3, loop);
        sequence.saveToVariable = true;
        sequence.variableID = 1;

        var taken = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            sequence.AssignValues(null);
            taken.Add(sequence.GetNextOutputIndex());
        }

        Assert.Equal(outputs, taken);
        Assert.Equal(finalValue, place.val);
    }

    /// <summary>
    /// With two outputs and no repeats, only one choice is left after the first draw, so the
    /// results must alternate whatever the seed. Saving is turned off because no variable exists
    /// here, leaving the action to remember its last output.
    /// </summary>
    [Fact]
    public void ARandomChoiceWithoutRepeatsAlternatesBetweenTwoOutputs()
    {
        ActionRandomCheck random = ActionRandomCheck.CreateNew(2, disallowSuccessive: true);
        random.saveToVariable = false;

        int[] outputs = Enumerable.Range(0, 8).Select(_ => random.GetNextOutputIndex()).ToArray();

        for (int i = 1; i < outputs.Length; i++)
            Assert.NotEqual(outputs[i - 1], outputs[i]);
    }

    /// <summary>
    /// The stored 1 rules out output 1, leaving only 0, which is then written back. Unlike a
    /// sequence, this variable holds the output index itself, counted from zero. Saving is on by
    /// default, so only the variable's id is set.
    /// </summary>
    [Fact]
    public void ARandomChoiceKeptInAVariableAvoidsTheVariablesValue()
    {
        GVar last = Global(1, VariableType.Integer, 1);
        ActionRandomCheck random = ActionRandomCheck.CreateNew(2, disallowSuccessive: true);
        random.variableID = 1;

        random.AssignValues(null);

        Assert.Equal(0, random.GetNextOutputIndex());
        Assert.Equal(0, last.val);
    }

    /// <summary>
    /// With no outputs there is nothing to draw, so the result is -1 with a warning. A single
    /// output is always 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    public void ARandomChoiceNeedsAnOutput(int sockets, int output)
    {
        ActionRandomCheck random = ActionRandomCheck.CreateNew(sockets);

        Assert.Equal(output, random.GetNextOutputIndex());
        if (sockets == 0)
            Assert.Contains("Could not compute Random check because no values were possible!", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Both rows have the same value and labels. Only the type differs, and an integer variable
    /// gives -1 instead of being used as an index.
    /// </summary>
    [Theory]
    [InlineData(VariableType.PopUp, 2, 2)]
    [InlineData(VariableType.Integer, 2, -1)]
    public void APopUpSwitchFollowsThePopUpsValue(VariableType type, int value, int output)
    {
        GVar colour = Global(1, type, value);
        colour.popUps = ["red", "green", "blue"];
        ActionVarPopup popUpSwitch = ActionVarPopup.CreateNew_Global(1, 3);

        popUpSwitch.AssignValues(null);

        Assert.Equal(output, popUpSwitch.GetNextOutputIndex());
    }
}
