namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// A texture ready to draw. <see cref="FlipV"/> is true when its first row is the bottom of the picture
/// (runtime pixel buffers keep the scene's bottom-up order); art files are stored top row first.
/// </summary>
public readonly record struct TextureView(uint Id, int Width, int Height, bool FlipV)
{
    public bool IsValid => Id != 0;
}
