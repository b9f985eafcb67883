/*
 * Starts the built program through the dotnet command and checks its exit codes, its two output
 * streams and the files it leaves. ProgramDll locates the build output, and Run launches it, with
 * the display variables removed on request, and collects the results. Tests that need a window
 * carry DisplayFact and call DisplayNeed.Require first. The damaged-table test runs a private copy
 * of the program, made by CopyTree, so that the shared build output stays intact.
 */
using System.Diagnostics;
using Makeover.App;
using Makeover.Backend.Tests.Display;
using Makeover.Engine;

namespace Makeover.Backend.Tests.App;

/// <summary>Runs the real program in a child process to check what a player sees at the command line.</summary>
public sealed class ProgramProcessTests
{
    /// <summary>The app's own build output (beside its natives), in the configuration these tests were built in.</summary>
    static string ProgramDll
    {
        get
        {
            var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            // The tests' output path ends in the configuration and then the framework folder, and
            // both names are reused for the app. Tests in bin/Release/X look under
            // src/Makeover.App/bin/Release/X.
            var configuration = baseDir.Parent?.Name ?? "Debug";
            for (var dir = baseDir; dir != null; dir = dir.Parent)
            {
                // The solution file marks the repository root; folders below it are passed over on
                // the way up.
                if (!File.Exists(Path.Combine(dir.FullName, "Makeover.slnx"))) continue;
                var output = Path.Combine(dir.FullName, "src", "Makeover.App", "bin", configuration, baseDir.Name);
                var bin = Path.Combine(output, System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "makeover.dll");
                if (File.Exists(bin)) return bin;
                // The app builds for the SDK's runtime identifier, which a distribution's runtime may name differently.
                if (Directory.Exists(output))
                    foreach (var ridDir in Directory.EnumerateDirectories(output))
                        if (File.Exists(Path.Combine(ridDir, "makeover.dll"))) return Path.Combine(ridDir, "makeover.dll");
            }
            // Last resort when the search finds nothing. The path is not checked, so a missing
            // program shows up as a failed run.
            return Path.Combine(AppContext.BaseDirectory, "makeover.dll");
        }
    }

    static (int Code, string Out, string Err) Run(IEnumerable<string> args, bool withDisplay, string? program = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The program's path must come first: dotnet passes what follows it to the program.
        // ArgumentList keeps each entry whole, even a path with spaces.
        psi.ArgumentList.Add(program ?? ProgramDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!withDisplay)
        {
            // Changes only the child's copy of the environment, so tests that need the display are
            // unaffected.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var p = Process.Start(psi)!;
        // Both streams are read while the program runs. Waiting for the exit first could hang,
        // because a child blocks once a pipe it writes to is full.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // After 60 seconds the program and its child processes are killed, so a hang fails one
        // test and does not stall the whole run.
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException("The program did not exit."); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [Fact]
    public void Without_a_display_it_explains_and_exits_with_2()
    {
        var (code, _, err) = Run(["--frames", "1"], withDisplay: false);
        Assert.Equal(Program.ExitNoDisplay, code);
        Assert.Contains("no display", err);
        Assert.Contains("xvfb-run", err);
    }

    [Fact]
    public void Bad_arguments_print_usage_to_stderr_and_exit_with_64()
    {
        // The display is removed as well, so exit code ExitUsage shows that arguments are judged
        // before the display is looked for.
        var (code, stdout, err) = Run(["--window", "huge"], withDisplay: false);
        Assert.Equal(Program.ExitUsage, code);
        Assert.Contains("--window", err);
        Assert.Contains("Usage:", err);
        Assert.Equal("", stdout);
    }

    [DisplayFact]
    public void With_a_display_it_runs_the_frames_saves_the_screenshot_and_logs_where_things_are()
    {
        // With CI set the attribute does not skip, so a missing display has to fail here with a
        // clear message.
        DisplayNeed.Require();
        var data = HeadlessHost.NewScratchFolder("app-test");
        // Nothing in the test creates the shots folder, so finding the file also shows that the
        // program makes it.
        var shot = Path.Combine(data, "shots", "last.png");
        var (code, stdout, err) = Run(["--data-dir", data, "--frames", "5", "--screenshot", shot, "--window", "270x480"], withDisplay: true);
        Assert.True(code == 0, $"exit {code}: {err}");
        var png = File.ReadAllBytes(shot);
        // 0x89 is the first byte of the PNG signature.
        Assert.Equal(0x89, png[0]);
        Assert.Contains(data, stdout);
        Assert.True(File.Exists(Path.Combine(data, "logs", "game.log")));
        Directory.Delete(data, true);
    }

    [DisplayFact]
    public void With_a_damaged_table_it_shows_why_and_exits_with_70_before_the_frame_count()
    {
        DisplayNeed.Require();
        // The program finds its content beside itself, so a copy of the program gets a damaged copy of the content.
        var root = HeadlessHost.NewScratchFolder("app-copy");
        try
        {
            var program = Path.Combine(root, "program");
            CopyTree(Path.GetDirectoryName(ProgramDll)!, program);
            var table = Path.Combine(program, "content", "PlotDressUp", "Tables", "global.txt");
            var lines = File.ReadAllText(table).Split('\n');
            lines[2] = lines[2][..(lines[2].Length / 2)];
            File.WriteAllText(table, string.Join('\n', lines));
            var shot = Path.Combine(root, "shot.png");

            // Started after the copy, so only the program's own run is timed.
            var clock = Stopwatch.StartNew();
            var (code, _, err) = Run(["--data-dir", Path.Combine(root, "data"), "--frames", "3600", "--screenshot", shot, "--window", "270x480"],
                withDisplay: true, program: Path.Combine(program, "makeover.dll"));

            Assert.True(code == GameApp.ExitFailure, $"exit {code}: {err}");
            Assert.Contains("The game could not start", err);
            Assert.Contains("PlotDressUp/Tables/global.txt, line 3", err);
            // The screenshot is expected even though start-up failed.
            Assert.True(File.Exists(shot));
            // 3600 frames are a minute at 60 frames a second; a failed start-up does not wait for them.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"took {clock.Elapsed}");
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    static void CopyTree(string from, string to)
    {
        // Folders come first because File.Copy does not create them.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Matters when the source has no subfolders; otherwise the loop above has already made the
        // target and this does nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [Fact]
    public void Help_prints_usage_and_succeeds()
    {
        // Help must work without a display too.
        var (code, stdout, _) = Run(["--help"], withDisplay: false);
        Assert.Equal(0, code);
        Assert.Contains("--screenshot", stdout);
    }
}
