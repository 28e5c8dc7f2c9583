/*
 * Tests the action that compares a scene attribute with a value and picks an output. Attribute
 * puts a typed attribute with ID 4 into the scene settings, the test fills in its value, and
 * OutputOf prepares the check and returns the chosen output: 0 when the comparison holds, 1 when
 * it does not, and -1 when there is no attribute to compare.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.ActionLibrary;

public sealed class CheckAttributeTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static InvVar Attribute(VariableType type)
    {
        var attribute = new InvVar(4, type);
        VuvuVevaraz.sceneSettings!.attributes.Add(attribute);
        return attribute;
    }

    private static int OutputOf(ActionSceneCheckAttribute check)
    {
        check.AssignValues(null);
        return check.GetNextOutputIndex();
    }

    [Theory]
    [InlineData(IntCondition.EqualTo, 0.3f, 0)]
    [InlineData(IntCondition.NotEqualTo, 0.3f, 1)]
    [InlineData(IntCondition.LessThan, 0.31f, 0)]
    public void AFloatAttributeIsEqualWhenApproximatelySo(IntCondition condition, float value, int output)
    {
        // The sum is about 0.3, so it equals 0.3, fails NotEqualTo and is less than 0.31.
        Attribute(VariableType.Float).floatVal = 0.1f + 0.2f;

        Assert.Equal(output, OutputOf(new ActionSceneCheckAttribute { attributeID = 4, floatValue = value, intCondition = condition }));
    }

    [Theory]
    [InlineData(false, "north WING", 0)]
    [InlineData(true, "north WING", 1)]
    [InlineData(true, "North wing", 0)]
    public void ATextAttributeIsComparedInLetterCaseOnlyWhenAsked(bool checkCase, string text, int output)
    {
        Attribute(VariableType.String).textVal = "North wing";

        Assert.Equal(output, OutputOf(new ActionSceneCheckAttribute { attributeID = 4, stringValue = text, checkCase = checkCase }));
    }

    [Theory]
    [InlineData(VariableType.Integer, 7, 0)]
    [InlineData(VariableType.Boolean, 1, 0)]
    [InlineData(VariableType.Vector3, 7, 1)]
    public void IntegerAndBooleanAttributesAreComparedAndOtherTypesAreFalse(VariableType type, int value, int output)
    {
        // The Vector3 row stores 7, the very number compared with, yet gives output 1, so the type
        // decides before the value does.
        Attribute(type).val = value;

        Assert.Equal(output, OutputOf(new ActionSceneCheckAttribute { attributeID = 4, intValue = 7, boolValue = BoolValue.True }));
    }

    [Fact]
    public void NoAttributeGivesNoOutput()
    {
        int none = OutputOf(new ActionSceneCheckAttribute { attributeID = -1 });
        // ID 9 was not added to the scene, and unlike the unset -1 it must be named in a warning.
        int missing = OutputOf(new ActionSceneCheckAttribute { attributeID = 9 });

        Assert.Equal((-1, -1), (none, missing));
        Assert.Contains("Cannot find the scene attribute with an ID of 9", _scene.World.Messages(LogLevel.Warning));
    }
}
