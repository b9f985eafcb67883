using System.Globalization;
using System.Xml;

namespace Makeover.Engine.Skeletons;

/// <summary>Reads the viewBox of an SVG's root element, the box an attachment drawn in figure coordinates covers.</summary>
internal static class SvgViewBox
{
    /// <summary>x, y, width, height of the root element's viewBox; null when it has none or it is unreadable.</summary>
    public static float[]? Read(Stream stream)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        using var reader = XmlReader.Create(stream, settings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            var text = reader.GetAttribute("viewBox");
            if (string.IsNullOrWhiteSpace(text)) return null;
            var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4) return null;
            var box = new float[4];
            for (var i = 0; i < 4; i++)
                if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out box[i]) || !float.IsFinite(box[i])) return null;
            return box[2] > 0 && box[3] > 0 ? box : null;
        }
        return null;
    }
}
