namespace Tale;

/// <summary>The list of one conversation option.</summary>
public class DialogueOption : ActionList
{
}
