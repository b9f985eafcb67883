namespace Makeover.Game.Boot;

/// <summary>Start-up choices that come from the command line or a test.</summary>
public sealed record GameBootOptions
{
    /// <summary>0 opens the plot start panel first, 1 the face spa.</summary>
    public int GameType { get; init; }

    /// <summary>A panel to open by class name once start-up has finished (for a quick look at a screen).</summary>
    public string? OpenPanel { get; init; }

    /// <summary>
    /// The daily gift opens over the hub. The app always turns it on; left off, as the headless tests of
    /// other screens leave it, the hub is never covered by it.
    /// </summary>
    public bool DailyReward { get; init; }
}
