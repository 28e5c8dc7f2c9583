using Stage;

namespace Title;

/// <summary>The pictures of a document, for the picture pager.</summary>
public class DocumentPictures : Component
{
    /// <summary>The pictures, in page order.</summary>
    public Sprite?[] pictures = [];

    /// <summary>The pictures.</summary>
    public Sprite?[] GetPictures() => pictures;
}
