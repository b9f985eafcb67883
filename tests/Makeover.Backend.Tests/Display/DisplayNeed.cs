namespace Makeover.Backend.Tests.Display;

/// <summary>What a test that needs a window does when there is no display: skip visibly, or fail on CI.</summary>
public static class DisplayNeed
{
    public const string SkipNote = "DISPLAY is not set; backend tests need a display (run them under xvfb-run).";

    /// <summary>The skip reason for a display test in this environment, or null when it must run.</summary>
    public static string? SkipReason() =>
        SkipReason(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("CI"));

    /// <summary>Null (run) with a display, or on CI where a missing display must fail; otherwise the note.</summary>
    public static string? SkipReason(string? display, string? ci) =>
        !string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(ci) ? null : SkipNote;

    /// <summary>Throws when there is no display (a display test that runs anyway, on CI).</summary>
    public static void Require()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException($"CI is set but {SkipNote}");
    }
}
