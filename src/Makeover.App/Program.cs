namespace Makeover.App;

/// <summary>The program's entry: reads the command line, checks for a display, then runs the game.</summary>
public static class Program
{
    /// <summary>Exit code for a bad command line (BSD's EX_USAGE).</summary>
    public const int ExitUsage = 64;

    /// <summary>Exit code when no window can be opened.</summary>
    public const int ExitNoDisplay = 2;

    public static int Main(string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"makeover: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(AppOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(AppOptions.Usage);
            return 0;
        }

        // Raylib aborts the whole process without a display, so this is decided before it is touched.
        if (DisplayProbe.Check(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine($"{DisplayProbe.NoDisplayMessage}\n({problem})");
            return ExitNoDisplay;
        }

        return GameApp.Run(options);
    }
}
