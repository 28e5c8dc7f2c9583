namespace Tale;

/// <summary>A menu element that shows pages.</summary>
public class MenuJournal : MenuElement
{
}
