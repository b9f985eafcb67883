using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Widgets;

/// <summary>
/// Extra distance between the characters of the text on the same node. Each character's sideways
/// offset is worked out over the text's quads (one per character, line breaks included, six vertices
/// each) line by line, keeping the text's left, centre or right alignment: see <see cref="ComputeOffsets"/>.
/// </summary>
/// <remarks>
/// The window draws the text with its own character spacing set to <see cref="Spacing"/>, which puts
/// every character where these offsets move it, with one difference: a text of a single line, centred
/// or right-aligned, is drawn balanced, while the offsets shift it half a space or one space further
/// left (they count a line break that a single line does not have). <see cref="CharacterOffsets"/>
/// keeps the offsets themselves for whatever draws per character.
/// </remarks>
public sealed class TextSpacing : Component
{
    const int VerticesPerQuad = 6;

    /// <summary>The extra distance between neighbouring characters, in reference pixels.</summary>
    public float Spacing = 1f;

    Text? _text;
    float _spacingWithout;
    bool _applied;
    bool _reportedMissing;
    (string Value, TextAnchor Alignment, float Spacing)? _built;
    float[] _offsets = [];

    /// <summary>The vertex range of one line of the quad stream.</summary>
    public readonly struct Line
    {
        /// <summary>The line that starts at stream vertex <paramref name="startVertexIndex"/> and covers <paramref name="characterCount"/> quads.</summary>
        public Line(int startVertexIndex, int characterCount)
        {
            StartVertexIndex = startVertexIndex;
            EndVertexIndex = startVertexIndex + VerticesPerQuad * characterCount - 1;
            VertexCount = VerticesPerQuad * characterCount;
        }

        public int StartVertexIndex { get; }
        public int EndVertexIndex { get; }
        public int VertexCount { get; }
    }

    /// <summary>The sideways offset of each character of the text (line breaks included) at the last rebuild.</summary>
    public IReadOnlyList<float> CharacterOffsets => _offsets;

    // A text added after this component is picked up on the next frame; only then is a missing one reported.
    protected override void OnEnable() => Rebuild(reportMissing: false);

    protected override void OnDisable()
    {
        if (_applied && _text is { IsAlive: true } text) text.CharacterSpacing = _spacingWithout;
        _applied = false;
        _built = null;
    }

    // The text's look is rebuilt when its string, alignment or the spacing changed.
    protected override void LateUpdate()
    {
        if (_text is not { IsAlive: true } text || _built is not { } built
            || built.Value != text.Value || built.Alignment != text.Alignment || built.Spacing != Spacing)
            Rebuild(reportMissing: true);
    }

    void Rebuild(bool reportMissing)
    {
        if (!IsActiveAndEnabled) return;
        if (_text is not { IsAlive: true }) _text = GetComponent<Text>();
        if (_text is not { } text)
        {
            if (reportMissing && !_reportedMissing) Log.Error($"Missing Text component on '{Node.Path}'.");
            _reportedMissing |= reportMissing;
            return;
        }
        if (!_applied)
        {
            _spacingWithout = text.CharacterSpacing;
            _applied = true;
        }
        _built = (text.Value, text.Alignment, Spacing);
        if (text.Value.Length == 0)
        {
            _offsets = [];
            return;
        }
        _offsets = ComputeOffsets(text.Value, text.Alignment, Spacing);
        text.CharacterSpacing = Spacing;
    }

    /// <summary>
    /// The sideways offset of every character of <paramref name="text"/>, line breaks included, for the
    /// quad stream of one quad per character. Lines split at "\n"; every line but the last covers its
    /// line break too, and a lone line is counted as if it had one.
    /// </summary>
    public static float[] ComputeOffsets(string text, TextAnchor alignment, float spacing)
    {
        ArgumentNullException.ThrowIfNull(text);
        var streamCount = text.Length * VerticesPerQuad;
        var offsets = new float[text.Length];
        if (text.Length == 0) return offsets;

        var lines = Lines(text);
        var align = Classify(alignment);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var start = line.StartVertexIndex;
            var t = line.EndVertexIndex - start + (i == lines.Length - 1 ? VerticesPerQuad : 0);
            var quads = t / VerticesPerQuad;
            for (var j = start; j <= line.EndVertexIndex; j++)
            {
                if (j < 0 || j >= streamCount) continue;
                var k = (j - start) / VerticesPerQuad;
                var offset = align switch
                {
                    Align.Left => spacing * k,
                    Align.Centre => spacing * (k - quads / 2 + (quads % 2 == 0 ? 0.5f : 0f)),
                    _ => spacing * ((j - t - start) / VerticesPerQuad + 1),
                };
                // All six vertices of a quad move alike; the quad's first vertex stands for its character.
                if (j % VerticesPerQuad == 0) offsets[j / VerticesPerQuad] = offset;
            }
        }
        return offsets;
    }

    /// <summary>The lines of the quad stream of <paramref name="text"/>.</summary>
    public static Line[] Lines(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split('\n');
        var lines = new Line[parts.Length];
        lines[0] = new Line(0, parts[0].Length + 1);
        for (var i = 1; i < parts.Length; i++)
        {
            var last = i == parts.Length - 1;
            lines[i] = new Line(lines[i - 1].EndVertexIndex + 1, parts[i].Length + (last ? 0 : 1));
        }
        return lines;
    }

    enum Align { Left, Centre, Right }

    static Align Classify(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => Align.Left,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => Align.Centre,
        _ => Align.Right,
    };
}
