namespace Makeover.Backend.Raylib.Textures;

/// <summary>RGBA8 pixels with premultiplied alpha, top row first (the GPU upload order of art files).</summary>
public sealed record PremultipliedImage(int Width, int Height, byte[] Pixels);
