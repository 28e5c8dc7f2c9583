namespace Stage;

/// <summary>What a user-interface drawing command draws.</summary>
public enum UiDrawKind
{
    /// <summary>Textured (or plain coloured) quads.</summary>
    Quads,
    /// <summary>Laid-out runs of text.</summary>
    Text,
}
