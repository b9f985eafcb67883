namespace Makeover.Backend.Raylib.Window;

/// <summary>Window sizing that keeps the asked shape.</summary>
public static class WindowFit
{
    /// <summary>
    /// Monitor height kept free for what sits above and below the drawing area: the window's title bar
    /// (about 30 to 40 px) and one desktop panel or task bar (about 32 to 48 px). The monitor size is the
    /// whole screen, so without this a window as tall as the screen would push its title bar or bottom
    /// edge off it. Nothing is kept free across: side borders are a pixel or two at most, and a window
    /// exactly as wide as the screen is what a maximised one is.
    /// </summary>
    public const int ReservedHeight = 80;

    /// <summary>
    /// The asked size when it fits the monitor (less <see cref="ReservedHeight"/>), else scaled down
    /// uniformly until it does.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || width <= 0 || height <= 0) return (width, height);
        long availableWidth = monitorWidth;
        long availableHeight = Math.Max(1, monitorHeight - ReservedHeight);
        if (width <= availableWidth && height <= availableHeight) return (width, height);
        // The tighter side takes its whole room; the other follows the asked shape.
        if (width * availableHeight >= height * availableWidth)
            return ((int)availableWidth, (int)Math.Max(1, Math.Round(height * (double)availableWidth / width)));
        return ((int)Math.Max(1, Math.Round(width * (double)availableHeight / height)), (int)availableHeight);
    }
}
