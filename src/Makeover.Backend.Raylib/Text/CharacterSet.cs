using System.Text;

namespace Makeover.Backend.Raylib.Text;

/// <summary>The characters the game can show: printable ASCII and Latin-1, plus every character of the content's texts.</summary>
public static class CharacterSet
{
    /// <summary>Codepoints in ascending order, scanned from *.txt and *.json under <paramref name="contentRoot"/>.</summary>
    public static int[] Collect(string? contentRoot)
    {
        var set = new HashSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);
        // Typography that texts commonly use.
        foreach (var c in "\u2018\u2019\u201C\u201D\u2013\u2014\u2026\u2022\u00D7\u2605\u2606\u2665\u2764") set.Add(c);
        if (contentRoot != null && Directory.Exists(contentRoot))
        {
            foreach (var file in EnumerateTextFiles(contentRoot))
            {
                string text;
                try { text = File.ReadAllText(file, Encoding.UTF8); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value >= 32 && !Rune.IsControl(rune)) set.Add(rune.Value);
            }
        }
        var list = set.ToArray();
        Array.Sort(list);
        return list;
    }

    static IEnumerable<string> EnumerateTextFiles(string root)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var f in Directory.EnumerateFiles(root, "*.txt", options)) yield return f;
        foreach (var f in Directory.EnumerateFiles(root, "*.json", options)) yield return f;
    }
}
