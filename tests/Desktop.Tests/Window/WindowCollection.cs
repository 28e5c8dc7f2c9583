namespace Desktop.Tests.Window;

/// <summary>
/// The tests that open the window library's one window in this process. They run alone, after the others: the
/// pointer they move and press is the display's, which the programs that other tests start would share.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "The window";
}
