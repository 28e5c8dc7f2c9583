using Stage;

namespace Tale;

/// <summary>A track that constrains a draggable.</summary>
public class DragTrack : Behaviour
{
}
