namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// A texture ready to draw: its picture lies in the texture's (<see cref="U0"/>, <see cref="V0"/>) to
/// (<see cref="U1"/>, <see cref="V1"/>) corner to corner (the whole texture unless it is packed in a
/// shared page). <see cref="FlipV"/> is true when its first row is the bottom of the picture (runtime
/// pixel buffers keep the scene's bottom-up order); art files are stored top row first.
/// </summary>
public readonly record struct TextureView(uint Id, int Width, int Height, bool FlipV, float U0 = 0, float V0 = 0, float U1 = 1, float V1 = 1)
{
    public bool IsValid => Id != 0;

    /// <summary>Texture coordinates of a point given as fractions of the picture (x right, y up).</summary>
    public System.Numerics.Vector2 Map(float fx, float fyUp) =>
        new(U0 + fx * (U1 - U0), V0 + (FlipV ? fyUp : 1f - fyUp) * (V1 - V0));
}
