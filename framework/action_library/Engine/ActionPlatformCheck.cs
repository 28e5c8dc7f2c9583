namespace Tale;

/// <summary>Checks the platform the game is built for; this build is the touch-screen phone build.</summary>
public class ActionPlatformCheck : ActionCheck
{
    /// <summary>The platform to check for.</summary>
    public PlatformType platformType = PlatformType.Desktop;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Engine;

    /// <inheritdoc />
    public override string Title => "Check platform";

    /// <inheritdoc />
    public override string Description => "Checks the platform the game is built for.";

    /// <inheritdoc />
    public override bool CheckCondition() => platformType is PlatformType.TouchScreen or PlatformType.Android;

    /// <summary>A new check for <paramref name="platformType"/>.</summary>
    public static ActionPlatformCheck CreateNew(PlatformType platformType)
    {
        ActionPlatformCheck action = CreateNew<ActionPlatformCheck>();
        action.platformType = platformType;
        return action;
    }
}
