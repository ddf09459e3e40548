namespace Desktop;

/// <summary>The program: picks the backend and runs the main loop.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        _ = args;
        return 0;
    }
}
