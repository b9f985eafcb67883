/*
 * Checks how the desktop platform opens links, shares pictures and picks a language, without
 * launching any program. The platform takes its process starter as a delegate, so a test can
 * record each start request or throw in its place. xUnit makes a new instance of the class for
 * each test case, so the recorded list and the log start empty.
 */
using System.Diagnostics;
using Makeover.App;
using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Backend.Tests.App;

public sealed class DesktopPlatformTests
{
    readonly List<ProcessStartInfo> _started = new();
    readonly MemoryLog _log = new();

    /// <summary>
    /// The default starter records the request and answers true, which leads callers down the
    /// success path.
    /// </summary>
    DesktopPlatform Platform(Func<ProcessStartInfo, bool>? start = null) =>
        new(_log, _ => null, start ?? (psi => { _started.Add(psi); return true; }));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Only_web_links_are_handed_to_the_system(string url)
    {
        Assert.False(Platform().OpenLink(url));
        // The false result alone would not show that nothing was launched.
        Assert.Empty(_started);
    }

    [Fact]
    public void A_link_goes_to_xdg_open_as_one_argument_without_a_shell()
    {
        // The space, semicolon and $(id) would mean something to a shell. Only the start of the
        // argument is compared below, so escaping the rest is allowed.
        const string url = "https://example.com/a b?x=1;rm -rf ~&y=$(id)";
        Assert.True(Platform().OpenLink(url));
        var psi = Assert.Single(_started);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Single(psi.ArgumentList);
        Assert.StartsWith("https://example.com/", psi.ArgumentList[0]);
    }

    [Fact]
    public void A_missing_opener_is_a_logged_failure_not_a_crash()
    {
        // Process.Start throws this exception type when the executable cannot be found.
        var platform = Platform(_ => throw new System.ComponentModel.Win32Exception("No such file"));
        Assert.False(platform.OpenLink("https://example.com"));
        Assert.True(_log.Count(LogLevel.Warning) > 0);
    }

    [Fact]
    public void Sharing_a_picture_opens_its_folder_and_refuses_missing_files()
    {
        var folder = HeadlessHost.NewScratchFolder("share");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "pic.png");
        File.WriteAllBytes(file, [1, 2, 3]);
        var platform = Platform();

        Assert.True(platform.SharePicture(file));
        Assert.Equal(folder, Assert.Single(_started).ArgumentList[0]);
        Assert.False(platform.SharePicture(Path.Combine(folder, "gone.png")));
        // Still the one start from the first call: the missing file launched nothing.
        Assert.Single(_started);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// LC_ALL and LC_MESSAGES each win over LANG, and zh_CN.UTF-8 is cut down to zh. The C locale,
    /// unset variables and unreadable values give en.
    /// </summary>
    [Theory]
    [InlineData(null, null, "zh_CN.UTF-8", "zh")]
    [InlineData(null, null, "fr_FR", "fr")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData(null, null, null, "en")]
    [InlineData("de_DE.UTF-8", null, "zh_CN.UTF-8", "de")]
    [InlineData(null, "ja_JP.UTF-8", "zh_CN.UTF-8", "ja")]
    [InlineData(null, null, "garbage!!", "en")]
    public void The_language_comes_from_the_locale_variables(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, DesktopPlatform.LanguageFromEnvironment(k => env.GetValueOrDefault(k)));
    }
}
