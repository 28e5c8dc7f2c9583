namespace Tale;

/// <summary>One page of a journal.</summary>
public class JournalPage
{
}
