using System.Numerics;
using BenchmarkDotNet.Attributes;
using Makeover.Engine.Graphics;

namespace Makeover.Benchmarks;

/// <summary>
/// A rub stroke across a 512 × 512 mask with coverage tracked inside a face-shaped region: the cost of
/// one frame of rubbing. Strokes alternate between revealing and erasing so every run changes pixels.
/// </summary>
[MemoryDiagnoser]
public class BrushBenchmarks
{
    PixelBuffer _mask = null!;
    Brush _hard = null!;
    Brush _soft = null!;
    bool _reveal;

    [GlobalSetup]
    public void Setup()
    {
        var face = PixelMask.FromPredicate(512, 512, (x, y) => (x - 256) * (x - 256) / 200f / 200f + (y - 256) * (y - 256) / 240f / 240f <= 1);
        _mask = new PixelBuffer(512, 512);
        _mask.TrackCoverage(1f, CoverageRule.AlphaAtOrAbove, face);
        _hard = Brush.Round(50);
        _soft = Brush.Round(50, hardness: 0.4f);
    }

    [Benchmark(Description = "hard r50 stroke corner to corner, spacing 12")]
    public float HardStroke() => Stroke(_hard);

    [Benchmark(Description = "soft r50 stroke corner to corner, spacing 12")]
    public float SoftStroke() => Stroke(_soft);

    [Benchmark(Description = "one r50 dab")]
    public int Dab()
    {
        _reveal = !_reveal;
        return _mask.Stamp(_hard, 256, 256, _reveal ? BrushPaint.Reveal() : BrushPaint.Erase());
    }

    float Stroke(Brush brush)
    {
        _reveal = !_reveal;
        _mask.StrokeLine(brush, new Vector2(0, 0), new Vector2(511, 511), spacing: 12, _reveal ? BrushPaint.Reveal() : BrushPaint.Erase());
        _mask.ClearDirty();
        return _mask.Coverage;
    }
}
