using Makeover.Engine.Graphics;

namespace Makeover.Game.Core.Care;

/// <summary>The round brushes of the care masks of one game, made once per radius.</summary>
public sealed class CareBrushes
{
    readonly Dictionary<int, Brush> _round = new();

    /// <summary>A hard round brush of <paramref name="radius"/> pixels (at least 1).</summary>
    public Brush Round(int radius)
    {
        radius = Math.Max(1, radius);
        if (!_round.TryGetValue(radius, out var brush)) _round[radius] = brush = Brush.Round(radius);
        return brush;
    }
}
