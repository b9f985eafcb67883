using System.Numerics;
using Makeover.Engine.Core;

namespace Makeover.Engine.UI;

/// <summary>
/// A text drawn by the backend inside its node's rect. Wrapping and best fit are computed here with the
/// host's <see cref="ITextMeasurer"/>, so the headless host and the window agree on line breaks;
/// <see cref="GetLayout"/> gives the lines to draw.
/// </summary>
public sealed class Text : Graphic
{
    string _value = "";
    float _fontSize = 28;
    float _lineSpacing = 1;
    float _characterSpacing;
    bool _wrap = true;
    bool _bestFit;
    float _minFontSize = 10;
    float _maxFontSize = 300;
    bool _bold;
    string? _font;
    TextLayout? _cached;
    (string Value, Vector2 Size, ITextMeasurer Measurer, int Settings) _cacheKey;
    (string? Value, float Width, ITextMeasurer? Measurer, int Settings) _preferredKey;
    Vector2 _preferredSize;

    /// <summary>The string shown; line breaks are "\n".</summary>
    public string Value { get => _value; set { var v = value ?? ""; if (v != _value) { _value = v; Changed(); } } }

    /// <summary>Font size in reference pixels (the largest size when best fit is on).</summary>
    public float FontSize { get => _fontSize; set { if (value != _fontSize) { _fontSize = Math.Max(0, value); Changed(); } } }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set { if (value != _lineSpacing) { _lineSpacing = value; Changed(); } } }

    /// <summary>Extra reference pixels between neighbouring characters.</summary>
    public float CharacterSpacing { get => _characterSpacing; set { if (value != _characterSpacing) { _characterSpacing = value; Changed(); } } }

    /// <summary>Breaks lines at spaces (or anywhere in a word longer than the rect) to stay inside the width.</summary>
    public bool Wrap { get => _wrap; set { if (value != _wrap) { _wrap = value; Changed(); } } }

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get => _bestFit; set { if (value != _bestFit) { _bestFit = value; Changed(); } } }

    public float MinFontSize { get => _minFontSize; set { if (value != _minFontSize) { _minFontSize = Math.Max(1, value); Changed(); } } }

    /// <summary>Upper bound for best fit; <see cref="FontSize"/> is used when it is smaller.</summary>
    public float MaxFontSize { get => _maxFontSize; set { if (value != _maxFontSize) { _maxFontSize = value; Changed(); } } }

    public bool Bold { get => _bold; set { if (value != _bold) { _bold = value; Changed(); } } }

    /// <summary>Font name for the backend; null is the game's default font.</summary>
    public string? Font { get => _font; set { if (value != _font) { _font = value; Changed(); } } }

    /// <summary>Colour of an outline drawn around the glyphs when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in reference pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    void Changed()
    {
        _cached = null;
        SetLayoutDirty();
    }

    ITextMeasurer Measurer => Node?.Host?.TextMeasurer ?? ApproximateTextMeasurer.Instance;

    /// <summary>The lines, font size and block size for the node's current rect.</summary>
    public TextLayout GetLayout()
    {
        var size = Node?.Rect.Size ?? Vector2.Zero;
        var measurer = Measurer;
        var settings = HashCode.Combine(_fontSize, _lineSpacing, _characterSpacing, _wrap, _bestFit, _minFontSize, _maxFontSize, _bold);
        var key = (_value, size, measurer, settings);
        if (_cached != null && _cacheKey == key) return _cached;
        _cacheKey = key;
        return _cached = Compute(size, measurer);
    }

    /// <summary>The font size actually drawn (smaller than <see cref="FontSize"/> when best fit shrank it).</summary>
    public float ResolvedFontSize => GetLayout().FontSize;

    /// <summary>Size the text wants without wrapping: the widest line by the lines' height, at <see cref="FontSize"/>.</summary>
    public Vector2 PreferredSize => Preferred(float.PositiveInfinity);

    /// <summary>Height the text needs when wrapped to <paramref name="width"/>.</summary>
    public float PreferredHeightFor(float width) => Preferred(_wrap ? width : float.PositiveInfinity).Y;

    // Layout groups ask for preferred sizes on every layout pass; measuring is the costly part.
    Vector2 Preferred(float width)
    {
        var measurer = Measurer;
        var key = (_value, width, measurer, HashCode.Combine(_fontSize, _lineSpacing, _characterSpacing, _bold));
        if (_preferredKey == key) return _preferredSize;
        var lines = BuildLines(_value, width, _fontSize, measurer);
        _preferredKey = key;
        return _preferredSize = BlockSize(lines, _fontSize, measurer);
    }

    TextLayout Compute(Vector2 rect, ITextMeasurer m)
    {
        if (_value.Length == 0 || _fontSize <= 0) return TextLayout.Empty;
        var maxWidth = _wrap ? Math.Max(0, rect.X) : float.PositiveInfinity;
        var size = _fontSize;
        if (_bestFit)
        {
            var hi = Math.Min(_fontSize, _maxFontSize);
            var lo = Math.Min(_minFontSize, hi);
            if (!Fits(hi))
            {
                // Whole sizes, largest first that fits, like a font renderer picks.
                size = lo;
                var a = (int)MathF.Ceiling(lo); var b = (int)MathF.Floor(hi);
                while (a <= b)
                {
                    var mid = (a + b) / 2;
                    if (Fits(mid)) { size = mid; a = mid + 1; } else b = mid - 1;
                }
            }
            else size = hi;
        }
        var lines = BuildLines(_value, maxWidth, size, m);
        return new TextLayout(size, m.LineHeight(size) * _lineSpacing, lines, BlockSize(lines, size, m));

        bool Fits(float s)
        {
            var ls = BuildLines(_value, maxWidth, s, m);
            var block = BlockSize(ls, s, m);
            return block.Y <= rect.Y + 0.01f && block.X <= rect.X + 0.01f;
        }
    }

    Vector2 BlockSize(IReadOnlyList<TextLine> lines, float size, ITextMeasurer m)
    {
        if (lines.Count == 0) return Vector2.Zero;
        var w = 0f;
        foreach (var l in lines) w = Math.Max(w, l.Width);
        // The last line needs its own height, the others the spaced advance.
        var h = m.LineHeight(size) * (1 + (lines.Count - 1) * _lineSpacing);
        return new Vector2(w, h);
    }

    float Width(ReadOnlySpan<char> s, float size, ITextMeasurer m) =>
        s.Length == 0 ? 0 : m.MeasureWidth(s, size, _bold) + _characterSpacing * (s.Length - 1);

    List<TextLine> BuildLines(string text, float maxWidth, float size, ITextMeasurer m)
    {
        var lines = new List<TextLine>();
        var start = 0;
        while (start <= text.Length)
        {
            var nl = text.IndexOf('\n', start);
            var end = nl < 0 ? text.Length : nl;
            var para = text.AsSpan(start, end - start);
            if (para.Length > 0 && para[^1] == '\r') para = para[..^1];
            WrapParagraph(para, start, maxWidth, size, m, lines);
            if (nl < 0) break;
            start = nl + 1;
        }
        return lines;
    }

    void WrapParagraph(ReadOnlySpan<char> para, int offset, float maxWidth, float size, ITextMeasurer m, List<TextLine> lines)
    {
        if (float.IsPositiveInfinity(maxWidth) || Width(para, size, m) <= maxWidth)
        {
            lines.Add(new TextLine(para.ToString(), Width(para, size, m), offset));
            return;
        }
        var i = 0;
        while (i < para.Length)
        {
            // Longest prefix that fits, broken at the last space; a word wider than the line breaks where it must.
            var end = i;
            var lastSpace = -1;
            while (end < para.Length && Width(para[i..(end + 1)], size, m) <= maxWidth)
            {
                if (para[end] == ' ') lastSpace = end;
                end++;
            }
            if (end == para.Length) { AddLine(para, i, end, offset, size, m, lines); break; }
            if (end > i && para[end] == ' ') { AddLine(para, i, end, offset, size, m, lines); i = end; }
            else if (lastSpace > i) { AddLine(para, i, lastSpace, offset, size, m, lines); i = lastSpace + 1; }
            else if (end > i) { AddLine(para, i, end, offset, size, m, lines); i = end; }
            else { AddLine(para, i, i + 1, offset, size, m, lines); i++; }
            while (i < para.Length && para[i] == ' ') i++;
        }
    }

    void AddLine(ReadOnlySpan<char> para, int a, int b, int offset, float size, ITextMeasurer m, List<TextLine> lines)
    {
        var s = para[a..b].TrimEnd(' ');
        lines.Add(new TextLine(s.ToString(), Width(s, size, m), offset + a));
    }

    public override string ToString() => $"Text \"{(_value.Length > 30 ? _value[..30] + "..." : _value)}\"";
}
