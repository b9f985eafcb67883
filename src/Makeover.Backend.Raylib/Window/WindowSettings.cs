namespace Makeover.Backend.Raylib.Window;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Makeover Studio";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Tests draw into a hidden window.</summary>
    public bool Hidden { get; init; }
    public bool Resizable { get; init; } = true;
    public int TargetFps { get; init; } = 60;
}
