namespace Makeover.Backend.Raylib.Textures;

/// <summary>A rectangle of a packed page, in pixels from its top-left corner.</summary>
internal readonly record struct PackedRect(int X, int Y, int Width, int Height)
{
    public int Area => Width * Height;
}

/// <summary>
/// Packs rectangles into a square page: free space is a list of rectangles, a request takes the free
/// one it fits most snugly (shorter leftover side), and what is left is cut in two along the shorter
/// leftover. A freed rectangle goes back to the list and is joined with free neighbours that share a
/// whole edge, so space comes back as screens close. A page whose every rectangle is freed is empty again.
/// </summary>
internal sealed class RectPacker
{
    readonly List<PackedRect> _free = new();

    public RectPacker(int size)
    {
        Size = size;
        Reset();
    }

    public int Size { get; }

    /// <summary>Pixels handed out and not freed.</summary>
    public int UsedArea { get; private set; }

    public bool IsEmpty => UsedArea == 0;

    public void Reset()
    {
        _free.Clear();
        _free.Add(new PackedRect(0, 0, Size, Size));
        UsedArea = 0;
    }

    public bool TryPack(int width, int height, out PackedRect rect)
    {
        rect = default;
        if (width <= 0 || height <= 0 || width > Size || height > Size) return false;
        var best = -1;
        var bestFit = int.MaxValue;
        for (var i = 0; i < _free.Count; i++)
        {
            var f = _free[i];
            if (f.Width < width || f.Height < height) continue;
            var fit = Math.Min(f.Width - width, f.Height - height);
            if (fit >= bestFit) continue;
            best = i;
            bestFit = fit;
            if (fit == 0) break;
        }
        if (best < 0) return false;
        var space = _free[best];
        _free.RemoveAt(best);
        rect = new PackedRect(space.X, space.Y, width, height);
        var right = space.Width - width;
        var below = space.Height - height;
        // Cut along the shorter leftover so the larger piece stays whole.
        if (right < below)
        {
            Add(new PackedRect(space.X + width, space.Y, right, height));
            Add(new PackedRect(space.X, space.Y + height, space.Width, below));
        }
        else
        {
            Add(new PackedRect(space.X + width, space.Y, right, space.Height));
            Add(new PackedRect(space.X, space.Y + height, width, below));
        }
        UsedArea += width * height;
        return true;
    }

    public void Free(PackedRect rect)
    {
        UsedArea -= rect.Area;
        if (UsedArea <= 0)
        {
            Reset();
            return;
        }
        // Join with neighbours sharing a whole edge until nothing more joins.
        var merged = rect;
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < _free.Count; i++)
            {
                var f = _free[i];
                PackedRect? union =
                    f.Y == merged.Y && f.Height == merged.Height && f.X == merged.X + merged.Width ? new PackedRect(merged.X, merged.Y, merged.Width + f.Width, merged.Height)
                    : f.Y == merged.Y && f.Height == merged.Height && f.X + f.Width == merged.X ? new PackedRect(f.X, f.Y, f.Width + merged.Width, f.Height)
                    : f.X == merged.X && f.Width == merged.Width && f.Y == merged.Y + merged.Height ? new PackedRect(merged.X, merged.Y, merged.Width, merged.Height + f.Height)
                    : f.X == merged.X && f.Width == merged.Width && f.Y + f.Height == merged.Y ? new PackedRect(f.X, f.Y, f.Width, f.Height + merged.Height)
                    : null;
                if (union is not { } u) continue;
                merged = u;
                _free.RemoveAt(i);
                joined = true;
                break;
            }
        }
        _free.Add(merged);
    }

    void Add(PackedRect r)
    {
        if (r.Width > 0 && r.Height > 0) _free.Add(r);
    }
}
