/*
 * Checks how the title's own speech tokens are replaced. The scene holds a CustomTokenExpand and
 * one objective with ID 12, and the tests send token requests through the event manager, so they
 * cover the component's subscription as well as its answers.
 */
using Stage;
using Tale;

namespace Title.Tests.Speech;

public sealed class CustomTokenExpandTests : IDisposable
{
    private readonly TitleScene _scene = new();
    private CustomTokenExpand _tokens = null!;

    public CustomTokenExpandTests()
    {
        _scene.World.References.inventoryManager!.objectives.Add(new Objective { ID = 12, title = "Find the key", description = "It is somewhere in the room." });
        _scene.Open(_ => _tokens = new SceneObject("Tokens").AddComponent<CustomTokenExpand>());
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ItSetsExactlyTheFourTokenKeysOfTheDialog() =>
        Assert.Equal(["anim", "animGroup", "objTitle", "objContent"], VuvuVevaraz.dialog!.SpeechEventTokenKeys);

    /// <summary>
    /// The value is the objective's ID as text. An "anim" token is replaced by nothing, even though
    /// 12 names an objective.
    /// </summary>
    [Theory]
    [InlineData("objTitle", "12", "Find the key")]
    [InlineData("objContent", "12", "It is somewhere in the room.")]
    [InlineData("anim", "12", "")]
    public void ObjectiveTokensBecomeTheAuthoredTexts(string key, string value, string expected) =>
        Assert.Equal(expected, EventManager_Replace(key, value));

    /// <summary>
    /// "twelve" is not a number and 99 is no objective's ID; both leave the token as written and
    /// log a warning.
    /// </summary>
    [Theory]
    [InlineData("twelve")]
    [InlineData("99")]
    public void AValueThatNamesNoObjectiveIsLoggedAndTheTokenLeft(string value)
    {
        Assert.Equal("[objTitle:" + value + "]", EventManager_Replace("objTitle", value));
        Assert.Contains(_scene.Warnings, w => w.Contains("[objTitle:" + value + "] names no objective"));
    }

    private static string EventManager_Replace(string key, string value) =>
        VuvuVevaraz.eventManager!.Call_OnRequestSpeechTokenReplacement(null, key, value);
}
