namespace Stage;

/// <summary>What the canvases drew in one frame: commands in drawing order and the quads they refer to. Reused every frame.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[64];
    private UiQuad[] _quads = new UiQuad[256];

    /// <summary>The number of commands.</summary>
    public int CommandCount { get; private set; }

    /// <summary>The number of quads.</summary>
    public int QuadCount { get; private set; }

    /// <summary>The commands of the frame in drawing order.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, CommandCount);

    /// <summary>All quads of the frame.</summary>
    public ReadOnlySpan<UiQuad> Quads => _quads.AsSpan(0, QuadCount);

    /// <summary>The quads of one command.</summary>
    public ReadOnlySpan<UiQuad> QuadsOf(in UiDrawCommand command) => _quads.AsSpan(command.QuadStart, command.QuadCount);

    internal void Clear()
    {
        // Drop the references of the last frame so that nothing is kept alive by an old command.
        Array.Clear(_commands, 0, CommandCount);
        CommandCount = 0;
        QuadCount = 0;
    }

    internal ref UiDrawCommand AddCommand()
    {
        if (CommandCount == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        ref UiDrawCommand command = ref _commands[CommandCount++];
        command = default;
        command.QuadStart = QuadCount;
        return ref command;
    }

    internal ref UiQuad AddQuad()
    {
        if (QuadCount == _quads.Length)
            Array.Resize(ref _quads, _quads.Length * 2);
        return ref _quads[QuadCount++];
    }

    internal void EndCommand(ref UiDrawCommand command) => command.QuadCount = QuadCount - command.QuadStart;
}
