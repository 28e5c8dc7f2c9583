/*
 * Checks how long a pause action holds an action list, using a Count action behind it to show when
 * the list goes on. A plain Step is one frame of 0.1 second or more than one when given a number,
 * so waits translate directly into frame counts.
 */
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class ActionPauseTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Zero lets the list finish inside Interact with no frame stepped, a negative time waits
    /// exactly one frame, and 0.5 second takes 5 frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-2f, 1)]
    [InlineData(0.5f, 5)]
    public void TheListGoesOnAfterTheWait(float seconds, int frames)
    {
        Cutscene list = Add<Cutscene>("List", ActionPause.CreateNew(seconds), Count("after"));

        list.Interact();
        if (frames > 0)
        {
            _scene.Step(frames - 1);
            Assert.Empty(Runs);
            _scene.Step();
        }

        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void AFloatParameterSuppliesTheTime()
    {
        ActionPause wait = ActionPause.CreateNew(10f);
        wait.parameterID = 4;
        Cutscene list = Add<Cutscene>("List", wait, Count("after"));
        list.useParameters = true;
        // The parameter's ID matches the action's parameterID, so its 0.3 second replaces the
        // fixed 10 and three frames are enough.
        list.parameters.Add(new ActionParameter(4) { parameterType = ParameterType.Float, floatValue = 0.3f });

        list.Interact();
        _scene.Step(3);

        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void ASkippedListDoesNotWait()
    {
        Cutscene list = Add<Cutscene>("List", ActionPause.CreateNew(10f), Count("after"));

        list.Skip();

        Assert.Equal(["skip after"], Runs);
        Assert.False(list.actions[0]!.isRunning);
    }
}
