namespace Desktop.Tests.Attic;

/// <summary>
/// The attic sample's game folder (samples/attic, copied beside the tests). Only the tests in this folder read it, so
/// that an author's change to the sample breaks attic tests alone.
/// </summary>
internal static class AtticGame
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "samples", "attic");
}
