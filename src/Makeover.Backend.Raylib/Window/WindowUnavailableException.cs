namespace Makeover.Backend.Raylib.Window;

/// <summary>The system could not give us a window (no display server, or no OpenGL 3.3).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
