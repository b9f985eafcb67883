namespace Makeover.Game.Boot;

/// <summary>Start-up choices that come from the command line or a test.</summary>
public sealed record GameBootOptions
{
    /// <summary>0 opens the plot start panel first, 1 the face spa.</summary>
    public int GameType { get; init; }

    /// <summary>A panel to open by class name once start-up has finished (for a quick look at a screen).</summary>
    public string? OpenPanel { get; init; }
}
