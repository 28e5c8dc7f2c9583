namespace Stage;

/// <summary>The scene-wide drawing settings of the running app: ambient light, sky colours and the transparency sort mode.</summary>
public static class RenderSettings
{
    private static RenderWorld World => StageApp.Current.GetSystem<RenderWorld>();

    /// <summary>The light that reaches every surface from all around.</summary>
    public static Color AmbientLight
    {
        get => World.AmbientLight;
        set => World.AmbientLight = value;
    }

    /// <summary>The sky colour straight up, for cameras that clear to the sky.</summary>
    public static Color SkyZenith
    {
        get => World.SkyZenith;
        set => World.SkyZenith = value;
    }

    /// <summary>The sky colour at the horizon, for cameras that clear to the sky.</summary>
    public static Color SkyHorizon
    {
        get => World.SkyHorizon;
        set => World.SkyHorizon = value;
    }

    /// <summary>How cameras whose own mode is Default measure the distance of see-through things; Default goes by each camera's projection.</summary>
    public static TransparencySortMode TransparencySortMode
    {
        get => World.TransparencySortMode;
        set => World.TransparencySortMode = value;
    }
}
