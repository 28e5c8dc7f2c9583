namespace Bridge;

/// <summary>A message from the host activity: its name (see <see cref="HostMessages"/>) and its one text argument.</summary>
/// <param name="Name">The message's name.</param>
/// <param name="Argument">Its argument; the empty text when it carries none.</param>
public readonly record struct HostMessage(string Name, string Argument);
