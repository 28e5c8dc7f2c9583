namespace Bridge;

/// <summary>The end of one web exchange: the reply's text, or none and why.</summary>
/// <param name="Text">The reply's text, whatever the HTTP status; none when no reply came.</param>
/// <param name="Failure">Why no reply came; none when one did.</param>
internal readonly record struct WebReply(string? Text, string? Failure);
