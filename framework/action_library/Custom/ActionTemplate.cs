namespace Tale;

/// <summary>A blank kind to start the game's own action from: it waits one frame and goes on.</summary>
public class ActionTemplate : Action
{
    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Custom;

    /// <inheritdoc />
    public override string Title => "Template";

    /// <inheritdoc />
    public override string Description => "A starting point for a game's own action: waits one frame.";

    /// <inheritdoc />
    public override float Run()
    {
        if (!isRunning)
        {
            isRunning = true;
            return defaultPauseTime;
        }
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => Run();
}
