namespace Makeover.Backend.Raylib.Window;

/// <summary>Window sizing that keeps the asked shape.</summary>
public static class WindowFit
{
    /// <summary>Leaves room for the desktop's panels and the title bar.</summary>
    public const float UsableWidth = 0.95f, UsableHeight = 0.9f;

    /// <summary>The asked size, scaled down uniformly until it fits the usable part of the monitor.</summary>
    public static (int Width, int Height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        var scale = MathF.Min(1f, MathF.Min(monitorWidth * UsableWidth / width, monitorHeight * UsableHeight / height));
        if (scale >= 1f) return (width, height);
        return (Math.Max(1, (int)MathF.Floor(width * scale)), Math.Max(1, (int)MathF.Floor(height * scale)));
    }
}
