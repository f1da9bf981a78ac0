namespace Yearbook.Desktop;

/// <summary>The program a player starts.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Yearbook: the window is not built yet.");
        return 1;
    }
}
