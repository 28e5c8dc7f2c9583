namespace Tale;

/// <summary>A scene cutscene: run at scene start or load, on a variable change, by commands and by other lists.</summary>
public class Cutscene : ActionList
{
}
