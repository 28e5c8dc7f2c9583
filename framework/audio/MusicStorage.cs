namespace Tale;

/// <summary>One track of the music or ambience lists.</summary>
public class MusicStorage
{
}
