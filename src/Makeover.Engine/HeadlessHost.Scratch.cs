namespace Makeover.Engine;

// Scratch folders of headless games. Every folder lives under one root per process, so two runs on one
// machine never share a folder; each host or fixture deletes its own folder when it is disposed, and
// the root goes at the end of the run (the test runner calls DeleteScratchFolders; process exit is a
// second chance), taking whatever a test left behind.
public sealed partial class HeadlessHost
{
    static readonly object ScratchGate = new();
    static string? _scratchRoot;

    /// <summary>
    /// A new folder path, unique to this call, for a test's data or content (<paramref name="purpose"/>
    /// names it for whoever looks at a leftover). The folder is not created.
    /// </summary>
    public static string NewScratchFolder(string purpose = "scratch")
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(purpose);
        lock (ScratchGate)
        {
            if (_scratchRoot == null)
            {
                _scratchRoot = Path.Combine(Path.GetTempPath(), $"makeover-tests-{Environment.ProcessId}-{Guid.NewGuid():N}");
                Directory.CreateDirectory(_scratchRoot);
                AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteScratchFolders();
            }
            return Path.Combine(_scratchRoot, $"{purpose}-{Guid.NewGuid():N}");
        }
    }

    /// <summary>Deletes this process's scratch root with everything in it; the next scratch folder starts a new one.</summary>
    public static void DeleteScratchFolders()
    {
        // Under the gate: process exit must wait for a deletion the runner started on another thread.
        lock (ScratchGate)
        {
            DeleteFolder(_scratchRoot);
            _scratchRoot = null;
        }
    }

    /// <summary>Deletes a folder and everything in it; a folder that is already gone is fine.</summary>
    public static void DeleteFolder(string? path)
    {
        if (string.IsNullOrEmpty(path)) return;
        try { Directory.Delete(path, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
