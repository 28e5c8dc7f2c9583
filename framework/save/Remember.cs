namespace Tale;

/// <summary>Records a scene object for saving.</summary>
public class Remember : ConstantID
{
}
