namespace Tale;

/// <summary>The list of a hotspot's interaction, or of grabbing and dropping a moveable.</summary>
public class Interaction : ActionList
{
}
