namespace Title;

/// <summary>Turns the scene to day or night through the time controller.</summary>
public class ActionDayNightSwitch : TitleAction
{
    /// <summary>Day, or night.</summary>
    public bool isDay;

    /// <inheritdoc />
    public override string Title => "DayNightSwitch";

    /// <inheritdoc />
    public override string Description => "Switch day or night";

    /// <inheritdoc />
    protected override void Act() => TimeController.Instance?.ChangeDayNightState(isDay);
}
