namespace Makeover.Engine.Graphics;

/// <summary>
/// What a backend gives the host to read the screen: called at the end-of-frame capture point with the
/// frame's final scene, it returns the picture as it will be drawn (without the UI roots when asked).
/// </summary>
public interface ICaptureSource
{
    PixelBuffer Capture(bool hideUi);
}
