using System.Runtime.InteropServices;

namespace Makeover.App;

/// <summary>
/// Tells whether a window can be opened at all. Raylib aborts the process when it finds no display,
/// so this runs before anything touches it.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage =
        "makeover: no display found. Run the game in a desktop session, or without one under a virtual " +
        "display: xvfb-run -a -s \"-screen 0 1280x1400x24\" makeover";

    /// <summary>Null when a display is usable, else the reason it is not.</summary>
    public static string? Check(Func<string, string?> getEnv)
    {
        // Other systems always have a desktop for the window; only X11 and Wayland sessions can lack one.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = getEnv("DISPLAY");
        var wayland = getEnv("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(wayland) ? "neither DISPLAY nor WAYLAND_DISPLAY is set" : null;
        return CanOpenX11(x11);
    }

    static string? CanOpenX11(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib))
            return "the X client library (libX11) is not installed";
        // The library stays loaded: the window layer loads it again right after.
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return "libX11 lacks XOpenDisplay";
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                nint handle;
                unsafe { handle = ((delegate* unmanaged<nint, nint>)open)(name); }
                if (handle == 0) return $"cannot connect to the X display '{display}'";
                unsafe { _ = ((delegate* unmanaged<nint, int>)close)(handle); }
                return null;
            }
            finally { Marshal.FreeCoTaskMem(name); }
        }
    }
}
