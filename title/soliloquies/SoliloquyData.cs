namespace Title;

/// <summary>One soliloquy: its text lines.</summary>
public class SoliloquyData
{
    /// <summary>The soliloquy's lines.</summary>
    public string[] contents = [];
}
