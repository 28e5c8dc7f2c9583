namespace Tale;

/// <summary>The default labels of save slots.</summary>
public class SaveLabels
{
}
