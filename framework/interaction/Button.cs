namespace Tale;

/// <summary>One interaction of a hotspot.</summary>
public class Button
{
}
