namespace Stage;

/// <summary>
/// The root of a retained user-interface tree. For now it only marks the objects that are canvases; drawing and layout
/// come with the rest of the toolkit.
/// </summary>
public class Canvas : Behaviour
{
}
