using System.Numerics;
using System.Text;
using Makeover.Engine;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Input;

/// <summary>
/// Hands the window's mouse and keyboard to the engine's pointer system once a frame, before the
/// host steps. Window coordinates (y down) become scene coordinates (y up, origin bottom-left).
/// </summary>
public sealed class RaylibInput
{
    readonly GameHost _host;
    readonly StringBuilder _typed = new();

    public RaylibInput(GameHost host) => _host = host;

    /// <summary>Window pixels (origin top-left) to scene pixels (origin bottom-left).</summary>
    public static Vector2 ToScene(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    Vector2 _seenAt = new(float.NaN);

    /// <summary>
    /// True when the last poll brought input: the mouse moved, a button is down or changed, the wheel
    /// turned, a key went down or repeats. It reads the poll's state and leaves the typed characters
    /// for <see cref="Feed"/>.
    /// </summary>
    public bool Arrived()
    {
        var at = Rl.GetMousePosition();
        var moved = at != _seenAt;
        _seenAt = at;
        return moved
            || Rl.IsMouseButtonDown(MouseButton.Left) || Rl.IsMouseButtonDown(MouseButton.Right)
            || Rl.IsMouseButtonReleased(MouseButton.Left) || Rl.IsMouseButtonReleased(MouseButton.Right)
            || Rl.GetMouseWheelMove() != 0
            || Rl.GetKeyPressed() != 0
            || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace);
    }

    public void Feed()
    {
        var pointer = _host.Pointer;
        var position = ToScene(Rl.GetMousePosition(), _host.ScreenHeight);
        pointer.SetState(position,
            Rl.IsMouseButtonDown(MouseButton.Left),
            Rl.IsMouseButtonDown(MouseButton.Right),
            Rl.GetMouseWheelMove());

        // Characters arrive already composed by the system's keyboard layout.
        _typed.Clear();
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) _typed.Append(new Rune(c).ToString());
        if (_typed.Length > 0) pointer.TypeText(_typed.ToString());

        if (Rl.IsKeyPressed(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace)) pointer.PressBackspace();
        if (Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter)) pointer.PressEnter();
    }
}
