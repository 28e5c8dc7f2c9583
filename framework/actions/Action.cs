namespace Tale;

/// <summary>One step of an action list.</summary>
public abstract class Action
{
}
