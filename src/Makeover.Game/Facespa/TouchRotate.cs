using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Facespa;

/// <summary>
/// Turns and resizes one picture with two fingers: the second finger's sideways movement turns it (a
/// pixel a degree) and the change of distance between the fingers resizes it (100 pixels add 1 to the
/// scale), never below 0.05. On the desktop the two-finger gesture is the mouse: the wheel resizes and a
/// right-button drag turns, within the zoom limits of the global table.
/// </summary>
public sealed class TouchRotate : Component
{
    /// <summary>Smallest scale an axis may take.</summary>
    public const float MinScale = 0.05f;

    /// <summary>The picture handled; none until a sticker sets it.</summary>
    public Node? target;

    /// <summary>Smallest and largest scale a gesture may give (the global table's zoom limits, set at start); no upper limit when 0 or less.</summary>
    public float MinZoom = MinScale, MaxScale;

    protected override void Start()
    {
        if (SpaExits.Of(Node.RequireHost()).ZoomLimits?.Invoke() is { } limits)
        {
            MinZoom = Math.Max(MinScale, limits.X);
            MaxScale = limits.Y;
        }
    }

    /// <summary>The instance of <paramref name="host"/>'s game, made on first use.</summary>
    public static TouchRotate Of(GameHost host)
    {
        var slot = HostSlot<TouchRotate>.Of(host);
        if (slot.Value is { IsAlive: true } existing) return existing;
        var node = new Node(nameof(TouchRotate), host);
        host.AddRoot(node);
        var made = node.AddComponent(new TouchRotate());
        slot.Set(made);
        return made;
    }

    protected override void Update()
    {
        if (target is not { IsAlive: true } picture || Host is not { } host) return;
        var pointer = host.Pointer;
        if (pointer.RotateDelta != 0)
        {
            picture.LocalRotation += pointer.RotateDelta;
            host.RequestFrame();
        }
        if (pointer.PinchScaleDelta != 1f)
        {
            // A wheel notch stands for a spread of the fingers by a tenth of the 100-pixel step.
            Apply(picture, pointer.PinchScaleDelta - 1f, host);
        }
    }

    /// <summary>Adds <paramref name="step"/> to every axis of the scale, unless that takes one below the limits (that change is dropped whole).</summary>
    public bool Apply(Node picture, float step, GameHost host)
    {
        var candidate = picture.LocalScale + new Vector2(step);
        if (candidate.X < MinZoom || candidate.Y < MinZoom) return false;
        if (MaxScale > 0 && (candidate.X > MaxScale || candidate.Y > MaxScale)) return false;
        picture.LocalScale = candidate;
        host.RequestFrame();
        return true;
    }

    /// <summary>One frame of a two-finger gesture from the finger positions (pixels): the turn and the spread.</summary>
    public void Gesture(Vector2 firstBefore, Vector2 secondBefore, Vector2 first, Vector2 second, bool secondJustDown)
    {
        if (target is not { IsAlive: true } picture || Host is not { } host) return;
        picture.LocalRotation += second.X - secondBefore.X;
        if (secondJustDown) return;
        var s = (Vector2.Distance(first, second) - Vector2.Distance(firstBefore, secondBefore)) / 100f;
        Apply(picture, s, host);
    }

    protected override void OnDestroy()
    {
        if (Host is { } host && HostSlot<TouchRotate>.Of(host).Value == this) HostSlot<TouchRotate>.Of(host).Clear();
    }
}
