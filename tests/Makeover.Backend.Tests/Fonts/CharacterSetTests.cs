/*
 * Checks where CharacterSet gets the characters for the fonts. One test compares the list shipped
 * beside the program with a fresh scan of the repository's content; the other builds a small
 * content folder and calls Collect before and after adding a list file. Characters are handled as
 * whole code points, so one outside the 16-bit range counts once.
 */
using Makeover.Backend.Raylib.Text;
using Makeover.Engine;

namespace Makeover.Backend.Tests.Fonts;

/// <summary>The characters the fonts are built with: listed by the build, scanned only where no list exists.</summary>
public sealed class CharacterSetTests
{
    /// <summary>The repository's own content folder (the build's input), found above the test's output.</summary>
    static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Makeover.slnx"))) return Path.Combine(dir.FullName, "content");
        // Throwing here keeps a misplaced test run from passing as if there were no texts.
        throw new DirectoryNotFoundException("The repository's content folder was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_list_the_build_writes_holds_every_character_of_the_content_texts()
    {
        // The content as the game finds it beside its program, list included.
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        var list = Path.Combine(shipped, CharacterSet.ListFileName);
        Assert.True(File.Exists(list), $"the build wrote no character list at {list}");

        var listed = CharacterSet.Collect(shipped).ToHashSet();
        var inTexts = CharacterSet.Scan(RepositoryContent());
        Assert.True(inTexts.Length > 0, "the content has texts");
        // Only this direction is checked: the list may hold more than the texts do. Missing
        // characters are reported as code points, such as U+0436.
        var missing = inTexts.Where(c => !listed.Contains(c)).Select(c => $"U+{c:X4}").ToList();
        Assert.True(missing.Count == 0, $"characters of the content missing from the built list (rebuild): {string.Join(", ", missing)}");
    }

    [Fact]
    public void A_list_beside_the_content_is_used_instead_of_reading_the_texts_and_without_one_the_texts_are_scanned()
    {
        var root = HeadlessHost.NewScratchFolder("charset");
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Tables"));
            File.WriteAllText(Path.Combine(root, "Tables", "words.txt"), "\u0436\u20AC");
            File.WriteAllText(Path.Combine(root, "Tables", "rows.json"), "{\"name\":\"\u03A9 \U0001F600\"}");
            // The .md file is the counterexample: its character must not turn up, while those of
            // the .txt and .json files must.
            File.WriteAllText(Path.Combine(root, "Tables", "notes.md"), "\u4E2D");

            var scanned = CharacterSet.Collect(root);
            Assert.Contains(0x0436, scanned);
            Assert.Contains(0x20AC, scanned);
            Assert.Contains(0x03A9, scanned);
            Assert.Contains(0x1F600, scanned);
            Assert.DoesNotContain(0x4E2D, scanned);
            // Neither A nor 0xE9 is in the files written here, so Collect adds them itself.
            Assert.Contains('A', scanned);
            Assert.Contains(0xE9, scanned);
            Assert.Equal(scanned.Order(), scanned);

            // The texts stay in place, so the absence of 0x0436 below shows that the list replaced
            // the scan. The line break in the list must not count as a character.
            File.WriteAllText(Path.Combine(root, CharacterSet.ListFileName), "\u0416\n");
            var listed = CharacterSet.Collect(root);
            Assert.Contains(0x0416, listed);
            Assert.DoesNotContain(0x0436, listed);
            Assert.DoesNotContain('\n', listed);
            Assert.Contains('A', listed);
        }
        finally { HeadlessHost.DeleteFolder(root); }
    }
}
