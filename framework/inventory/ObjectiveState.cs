namespace Tale;

/// <summary>One state of an objective.</summary>
public class ObjectiveState
{
}
