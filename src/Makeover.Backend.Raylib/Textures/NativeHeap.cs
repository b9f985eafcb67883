using System.Runtime.InteropServices;

namespace Makeover.Backend.Raylib.Textures;

/// <summary>
/// Hands the C heap's free pages back to the system. The software GL driver keeps textures, and Skia
/// its drawing scratch, in malloc'd memory; what a closed screen freed stays resident in the
/// allocator's arenas (one a raster thread) until trimmed. Only glibc has the call; elsewhere this
/// does nothing.
/// </summary>
internal static partial class NativeHeap
{
    static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Trims the heap; false where the C library has no such call (nothing was done).</summary>
    public static bool Trim()
    {
        if (_unavailable) return false;
        try
        {
            _ = malloc_trim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
