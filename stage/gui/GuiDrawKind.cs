namespace Stage;

/// <summary>What a recorded drawing command draws.</summary>
public enum GuiDrawKind
{
    /// <summary>A part of a texture stretched over a rectangle.</summary>
    Texture,
    /// <summary>Laid-out runs of text.</summary>
    Text,
}
