namespace Desktop;

/// <summary>Entry point of the desktop program.</summary>
public static class Program
{
    /// <summary>Runs the game.</summary>
    public static int Main(string[] args)
    {
        Console.WriteLine("Taleworks");
        return 0;
    }
}
