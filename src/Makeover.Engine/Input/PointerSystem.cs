using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Input;

/// <summary>
/// Turns raw pointer and keyboard state into events on nodes, and keeps the polled state.
/// The backend (or the headless host) calls <see cref="SetState"/> before each frame; every call is
/// kept in order, so a press and a release fed between two frames are both seen. The host's input
/// phase runs <see cref="Process"/>, which hit-tests and sends the events.
/// Two-finger gestures are emulated: the wheel pinches (<see cref="PinchScaleDelta"/>) and a drag
/// with the right button rotates (<see cref="RotateDelta"/>).
/// </summary>
public sealed partial class PointerSystem
{
    readonly record struct Sample(Vector2 Position, bool Primary, bool Secondary, float Wheel);

    enum KeyKind { Text, Backspace, Enter }

    readonly List<Sample> _pending = new();
    readonly List<(KeyKind Kind, string Text)> _keys = new();
    Vector2 _frameStart;

    internal PointerSystem(GameHost host) { Host = host; }

    internal GameHost Host { get; }

    /// <summary>Pointer movement, in screen pixels, that turns a press into a drag (and stops it from clicking).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Pinch factor per wheel notch.</summary>
    public float WheelPinchFactor { get; set; } = 1.1f;

    /// <summary>Pointer position in screen pixels (y up, origin bottom-left).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement during this frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsPrimaryDown { get; private set; }
    public bool IsSecondaryDown { get; private set; }
    public bool WasPressedThisFrame { get; private set; }
    public bool WasReleasedThisFrame { get; private set; }
    public bool WasSecondaryPressedThisFrame { get; private set; }
    public bool WasSecondaryReleasedThisFrame { get; private set; }

    /// <summary>Wheel notches this frame (positive away from the player).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Scale factor of the emulated pinch this frame; 1 means none. Driven by the wheel.</summary>
    public float PinchScaleDelta { get; private set; } = 1f;

    /// <summary>Degrees of the emulated two-finger turn this frame: horizontal pixels moved with the right button held.</summary>
    public float RotateDelta { get; private set; }

    /// <summary>Emulated finger count: 2 while the right button is held, 1 while only the primary is, else 0.</summary>
    public int TouchCount => IsSecondaryDown ? 2 : IsPrimaryDown ? 1 : 0;

    /// <summary>The press in progress, or null.</summary>
    public PointerEventData? CurrentPress { get; private set; }

    /// <summary>The node under the pointer after the last processed move.</summary>
    public Node? HoveredNode => _hovered;

    /// <summary>The component that receives keyboard text, or null.</summary>
    public ITextInputHandler? Focused { get; private set; }

    /// <summary>True while a text field has the focus, so the backend should feed typed characters.</summary>
    public bool WantsTextInput => Focused != null;

    /// <summary>
    /// Feeds the raw state of this moment: position in screen pixels, the buttons, and wheel notches
    /// since the last call. Called before <c>Step</c>; several calls between frames are all processed.
    /// </summary>
    public void SetState(Vector2 screenPosition, bool primaryDown, bool secondaryDown = false, float wheelDelta = 0)
    {
        if (float.IsNaN(screenPosition.X) || float.IsNaN(screenPosition.Y)) screenPosition = Position;
        _pending.Add(new Sample(screenPosition, primaryDown, secondaryDown, float.IsFinite(wheelDelta) ? wheelDelta : 0));
    }

    /// <summary>Characters typed since the last frame, for the focused text field.</summary>
    public void TypeText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _keys.Add((KeyKind.Text, text));
    }

    public void PressBackspace() => _keys.Add((KeyKind.Backspace, ""));

    public void PressEnter() => _keys.Add((KeyKind.Enter, ""));

    /// <summary>Gives the keyboard focus to a text field (null clears it); the old one hears it lost the focus first.</summary>
    public void SetFocus(ITextInputHandler? handler)
    {
        if (ReferenceEquals(handler, Focused)) return;
        var old = Focused;
        Focused = handler;
        if (old != null) Safe("focus lost", () => old.OnFocusLost());
        if (handler != null && ReferenceEquals(Focused, handler)) Safe("focus gained", () => handler.OnFocusGained());
    }

    /// <summary>The frame's input phase: sends the events for every state fed since the last frame.</summary>
    internal void Process()
    {
        WasPressedThisFrame = WasReleasedThisFrame = false;
        WasSecondaryPressedThisFrame = WasSecondaryReleasedThisFrame = false;
        WheelDelta = 0;
        PinchScaleDelta = 1f;
        RotateDelta = 0;
        _frameStart = Position;

        if (_pending.Count > 0)
        {
            var samples = _pending.ToArray();
            _pending.Clear();
            foreach (var s in samples) ProcessSample(s);
        }
        Delta = Position - _frameStart;
        ProcessKeys();
    }

    void ProcessSample(Sample s)
    {
        var previous = Position;
        var moved = s.Position != previous;
        Position = s.Position;

        if (s.Secondary && !IsSecondaryDown) WasSecondaryPressedThisFrame = true;
        if (!s.Secondary && IsSecondaryDown) WasSecondaryReleasedThisFrame = true;
        if (s.Secondary && IsSecondaryDown && moved) RotateDelta += s.Position.X - previous.X;
        IsSecondaryDown = s.Secondary;
        if (s.Wheel != 0)
        {
            WheelDelta += s.Wheel;
            PinchScaleDelta *= MathF.Pow(WheelPinchFactor, s.Wheel);
        }

        var hit = Raycast(s.Position);
        UpdateHover(hit);

        if (s.Primary && !IsPrimaryDown)
        {
            IsPrimaryDown = true;
            WasPressedThisFrame = true;
            Press(hit, s.Position);
        }
        else if (IsPrimaryDown)
        {
            if (moved) Move(hit, s.Position, previous);
            if (!s.Primary)
            {
                IsPrimaryDown = false;
                WasReleasedThisFrame = true;
                Release(hit, s.Position);
            }
        }

        if (s.Wheel != 0) Scroll(hit, s.Position, s.Wheel);
    }

    void ProcessKeys()
    {
        if (_keys.Count == 0) return;
        var keys = _keys.ToArray();
        _keys.Clear();
        foreach (var (kind, text) in keys)
        {
            if (Focused is not { } f) break;
            if (f is Component c && !c.IsActiveAndEnabled) { SetFocus(null); break; }
            switch (kind)
            {
                case KeyKind.Text: Safe("text input", () => f.OnTextInput(text)); break;
                case KeyKind.Backspace: Safe("backspace", f.OnBackspace); break;
                case KeyKind.Enter: Safe("submit", f.OnSubmit); break;
            }
        }
    }

    void Safe(string what, Action a)
    {
        try { a(); }
        catch (Exception e) { Host.Log.Error($"Pointer {what}", e); }
    }
}
