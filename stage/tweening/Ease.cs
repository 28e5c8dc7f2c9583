namespace Stage;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    /// <summary>Even speed.</summary>
    Linear,
    /// <summary>Sine: slow start.</summary>
    InSine,
    /// <summary>Sine: slow end.</summary>
    OutSine,
    /// <summary>Sine: slow start and end.</summary>
    InOutSine,
    /// <summary>Square: slow start.</summary>
    InQuad,
    /// <summary>Square: slow end.</summary>
    OutQuad,
    /// <summary>Square: slow start and end.</summary>
    InOutQuad,
    /// <summary>Cube: slow start.</summary>
    InCubic,
    /// <summary>Cube: slow end.</summary>
    OutCubic,
    /// <summary>Cube: slow start and end.</summary>
    InOutCubic,
    /// <summary>Fourth power: slow start.</summary>
    InQuart,
    /// <summary>Fourth power: slow end.</summary>
    OutQuart,
    /// <summary>Fourth power: slow start and end.</summary>
    InOutQuart,
    /// <summary>Fifth power: slow start.</summary>
    InQuint,
    /// <summary>Fifth power: slow end.</summary>
    OutQuint,
    /// <summary>Fifth power: slow start and end.</summary>
    InOutQuint,
    /// <summary>Exponential: slow start.</summary>
    InExpo,
    /// <summary>Exponential: slow end.</summary>
    OutExpo,
    /// <summary>Exponential: slow start and end.</summary>
    InOutExpo,
    /// <summary>Circular: slow start.</summary>
    InCirc,
    /// <summary>Circular: slow end.</summary>
    OutCirc,
    /// <summary>Circular: slow start and end.</summary>
    InOutCirc,
    /// <summary>Pulls back before it starts.</summary>
    InBack,
    /// <summary>Goes past the end and comes back.</summary>
    OutBack,
    /// <summary>Pulls back at the start and goes past at the end.</summary>
    InOutBack,
    /// <summary>Wobbles at the start.</summary>
    InElastic,
    /// <summary>Wobbles at the end.</summary>
    OutElastic,
    /// <summary>Wobbles at both ends.</summary>
    InOutElastic,
    /// <summary>Bounces at the start.</summary>
    InBounce,
    /// <summary>Bounces at the end.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
