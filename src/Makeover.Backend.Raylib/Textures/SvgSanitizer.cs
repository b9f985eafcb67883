using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// Rewrites SVG text so that nothing in it can reach outside the file: a document type (and with it
/// every entity) is dropped unread, as are processing instructions (style sheets), scripts and event
/// handlers, and animations; a link (<c>href</c>, <c>xlink:href</c>) stays only when it names an element of the same
/// file (<c>#id</c>) or embeds a bitmap (<c>data:image/png</c>, jpeg, gif, webp); a CSS
/// <c>url(...)</c> stays only for <c>#id</c>, and <c>@import</c> goes. Art that only refers to itself
/// comes out drawing the same. Art nested deeper than <see cref="MaxDepth"/> or that would draw more
/// than <see cref="MaxDrawnElements"/> elements once its <c>use</c> references are expanded (a few
/// lines can ask for billions) is refused, as drawing it would overflow the stack or never end.
/// </summary>
public static partial class SvgSanitizer
{
    /// <summary>Larger art text is refused rather than parsed.</summary>
    public const long MaxCharacters = 64L * 1024 * 1024;

    /// <summary>Deepest element nesting accepted (the game's art nests under ten deep).</summary>
    public const int MaxDepth = 100;

    /// <summary>Most elements a file may draw with its <c>use</c> references expanded (the game's art draws a few thousand).</summary>
    public const long MaxDrawnElements = 100_000;

    /// <summary>Longest chain of <c>use</c> elements that refer to one another.</summary>
    const int MaxUseChain = 16;

    /// <summary>
    /// The cleaned document as UTF-8. Throws <see cref="XmlException"/> for text that is not well-formed
    /// XML and <see cref="InvalidDataException"/> for art too deep or too large to draw.
    /// </summary>
    public static byte[] Clean(Stream svg)
    {
        var readerSettings = new XmlReaderSettings
        {
            // Ignore skips the whole DOCTYPE, internal subset included: no entity is declared, none is
            // fetched, and a reference to one fails as undeclared.
            DtdProcessing = DtdProcessing.Ignore,
            XmlResolver = null,
            IgnoreProcessingInstructions = true,
            IgnoreComments = true,
            MaxCharactersInDocument = MaxCharacters,
        };
        var document = new XDocument();
        using (var reader = XmlReader.Create(svg, readerSettings))
        using (var writer = document.CreateWriter())
            Copy(reader, writer);
        CheckExpansion(document);
        using var output = new MemoryStream();
        using (var writer = XmlWriter.Create(output, new XmlWriterSettings { Encoding = new UTF8Encoding(false), CloseOutput = false }))
            document.Save(writer);
        return output.ToArray();
    }

    static void Copy(XmlReader reader, XmlWriter writer)
    {
        var styleDepth = -1;
        reader.MoveToContent();
        while (!reader.EOF)
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    if (IsDropped(reader.LocalName))
                    {
                        reader.Skip();
                        continue;
                    }
                    var empty = reader.IsEmptyElement;
                    var depth = reader.Depth;
                    if (depth > MaxDepth) throw new InvalidDataException($"elements nest deeper than {MaxDepth}");
                    writer.WriteStartElement(reader.Prefix, reader.LocalName, reader.NamespaceURI);
                    CopyAttributes(reader, writer);
                    if (empty) writer.WriteEndElement();
                    else if (styleDepth < 0 && reader.LocalName == "style") styleDepth = depth;
                    break;
                case XmlNodeType.EndElement:
                    writer.WriteFullEndElement();
                    if (reader.Depth == styleDepth) styleDepth = -1;
                    break;
                case XmlNodeType.Text:
                case XmlNodeType.CDATA:
                    if (styleDepth >= 0) writer.WriteString(CleanCss(reader.Value));
                    else writer.WriteString(reader.Value);
                    break;
                case XmlNodeType.Whitespace:
                case XmlNodeType.SignificantWhitespace:
                    writer.WriteWhitespace(reader.Value);
                    break;
                    // Entity references cannot occur (nothing is declared); comments, processing
                    // instructions and the document type are not reported.
            }
            reader.Read();
        }
    }

    // Art is drawn still: animations (which could set a link or style later) and scripts have no use.
    static bool IsDropped(string localName) =>
        localName is "script" or "foreignObject" or "animate" or "set" or "animateMotion" or "animateTransform"
            or "animateColor" or "discard";

    static void CopyAttributes(XmlReader reader, XmlWriter writer)
    {
        if (!reader.MoveToFirstAttribute()) return;
        do
        {
            var name = reader.LocalName;
            var value = reader.Value;
            if (reader.NamespaceURI == "http://www.w3.org/2000/xmlns/")
            {
                writer.WriteAttributeString(reader.Prefix, name, reader.NamespaceURI, value);
                continue;
            }
            if (name == "href" && !IsSafeLink(value)) continue;
            if (name == "base" && reader.Prefix == "xml") continue;
            if (name.StartsWith("on", StringComparison.OrdinalIgnoreCase)) continue;
            if (value.Contains("url(", StringComparison.OrdinalIgnoreCase)) value = CleanUrls(value);
            if (name == "style") value = CleanCss(value);
            writer.WriteAttributeString(reader.Prefix, name, reader.NamespaceURI, value);
        } while (reader.MoveToNextAttribute());
        reader.MoveToElement();
    }

    /// <summary>Refuses art whose <c>use</c> references expand past <see cref="MaxDrawnElements"/>, chain too long, or loop.</summary>
    static void CheckExpansion(XDocument document)
    {
        if (document.Root is not { } root) return;
        var byId = new Dictionary<string, XElement>(StringComparer.Ordinal);
        foreach (var e in root.DescendantsAndSelf())
            if (e.Attribute("id")?.Value is { } id) byId.TryAdd(id, e);
        var weights = new Dictionary<XElement, long>(ReferenceEqualityComparer.Instance);
        var open = new HashSet<XElement>(ReferenceEqualityComparer.Instance);
        Weight(root, 0);

        // Elements drawn for e: itself, its children, and for a use what it refers to.
        long Weight(XElement e, int chain)
        {
            if (weights.TryGetValue(e, out var known)) return known;
            if (!open.Add(e)) throw new InvalidDataException("a use element refers to itself");
            long total = 1;
            foreach (var child in e.Elements()) total += Weight(child, chain);
            if (e.Name.LocalName == "use" && Target(e) is { } target && byId.TryGetValue(target, out var referred))
            {
                if (chain >= MaxUseChain) throw new InvalidDataException($"use elements chain deeper than {MaxUseChain}");
                total += Weight(referred, chain + 1);
            }
            if (total > MaxDrawnElements) throw new InvalidDataException($"the art would draw more than {MaxDrawnElements} elements");
            open.Remove(e);
            weights[e] = total;
            return total;
        }

        static string? Target(XElement use)
        {
            foreach (var a in use.Attributes())
                if (a.Name.LocalName == "href" && a.Value.Trim() is ['#', .. var id]) return id;
            return null;
        }
    }

    /// <summary>A link to an element of this file, or a bitmap embedded in it.</summary>
    public static bool IsSafeLink(string href)
    {
        var h = href.Trim();
        if (h.StartsWith('#')) return true;
        return EmbeddedBitmap().IsMatch(h);
    }

    static string CleanCss(string css) =>
        // Escapes could spell a function or a rule the checks below would not see; art needs none.
        css.Contains('\\', StringComparison.Ordinal) ? "" : CleanUrls(Import().Replace(css, ""));

    /// <summary>Every <c>url(...)</c> whose target is not <c>#id</c> becomes <c>none</c> (unclosed: to the end).</summary>
    static string CleanUrls(string text)
    {
        var result = new StringBuilder(text.Length);
        var at = 0;
        while (true)
        {
            var start = text.IndexOf("url(", at, StringComparison.OrdinalIgnoreCase);
            if (start < 0) break;
            var open = start + 4;
            var close = ClosingParenthesis(text, open);
            var target = text[open..close].Trim().Trim('"', '\'').Trim();
            result.Append(text, at, start - at);
            if (target.StartsWith('#')) result.Append(text, start, Math.Min(close + 1, text.Length) - start);
            else result.Append("none");
            at = Math.Min(close + 1, text.Length);
        }
        result.Append(text, at, text.Length - at);
        return result.ToString();
    }

    /// <summary>Index of the ')' that ends a url( opened before <paramref name="from"/>, skipping quoted text; the length when there is none.</summary>
    static int ClosingParenthesis(string text, int from)
    {
        var quote = '\0';
        for (var i = from; i < text.Length; i++)
        {
            var c = text[i];
            if (quote != '\0') { if (c == quote) quote = '\0'; }
            else if (c is '"' or '\'') quote = c;
            else if (c == ')') return i;
        }
        return text.Length;
    }

    // An SVG image inside would be a second document with references of its own, so only bitmaps.
    [GeneratedRegex(@"^data:image/(png|jpeg|jpg|gif|webp)[;,]", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmbeddedBitmap();

    [GeneratedRegex(@"@import[^;]*;?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Import();
}
