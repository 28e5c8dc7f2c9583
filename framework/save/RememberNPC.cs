namespace Tale;

/// <summary>Records a character for saving.</summary>
public class RememberNPC : Remember
{
}
