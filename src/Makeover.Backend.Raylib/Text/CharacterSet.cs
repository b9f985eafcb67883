using System.Text;

namespace Makeover.Backend.Raylib.Text;

/// <summary>The characters the game can show: printable ASCII and Latin-1, plus every character of the content's texts.</summary>
public static class CharacterSet
{
    /// <summary>
    /// The characters of the content's texts, written by the build beside them (at the content
    /// folder's root), so start-up reads one small file instead of every table.
    /// </summary>
    public const string ListFileName = "characters.txt";

    /// <summary>
    /// Codepoints in ascending order: the content's characters from its list file, or, when the
    /// content has none (a folder the build did not write), scanned from its *.txt and *.json files.
    /// </summary>
    public static int[] Collect(string? contentRoot)
    {
        var set = Basic();
        if (contentRoot != null && Directory.Exists(contentRoot))
        {
            var list = Path.Combine(contentRoot, ListFileName);
            string? listed = null;
            try { if (File.Exists(list)) listed = File.ReadAllText(list, Encoding.UTF8); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            if (listed != null) Add(set, listed);
            else
                foreach (var c in Scan(contentRoot)) set.Add(c);
        }
        return Sorted(set);
    }

    /// <summary>Every printable character of the *.txt and *.json files under <paramref name="contentRoot"/>, in ascending order.</summary>
    public static int[] Scan(string contentRoot)
    {
        var set = new HashSet<int>();
        var listFile = Path.GetFullPath(Path.Combine(contentRoot, ListFileName));
        foreach (var file in EnumerateTextFiles(contentRoot))
        {
            if (Path.GetFullPath(file) == listFile) continue;
            string text;
            try { text = File.ReadAllText(file, Encoding.UTF8); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            Add(set, text);
        }
        return Sorted(set);
    }

    static HashSet<int> Basic()
    {
        var set = new HashSet<int>();
        for (var c = 32; c < 127; c++) set.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) set.Add(c);
        // Typography that texts commonly use.
        foreach (var c in "\u2018\u2019\u201C\u201D\u2013\u2014\u2026\u2022\u00D7\u2605\u2606\u2665\u2764") set.Add(c);
        return set;
    }

    static void Add(HashSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !Rune.IsControl(rune)) set.Add(rune.Value);
    }

    static int[] Sorted(HashSet<int> set)
    {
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
