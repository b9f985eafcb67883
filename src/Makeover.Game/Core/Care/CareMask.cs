using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Care;

/// <summary>
/// A rub-on / rub-off coverage mask on one picture of a care game (foam, a face mask, a nail layer,
/// dirt): the picture draws through a private alpha mask the size of its texture, and while the mask is
/// operable and the pointer is held, a brush disc is painted at the tool's tip every frame, joined to
/// the previous point by a short curve. Every few tenths of a second the share of pixels brought to the
/// target alpha is compared with the goal; when it is reached the whole shape is filled with the target
/// alpha, <see cref="Completed"/> runs and then <see cref="eraserEndEvent"/>.
/// </summary>
/// <remarks>
/// The count of pixels at the target alpha is kept by the buffer as it is painted (O(1) per test) and
/// the buffer uploads only its dirty rectangle, once a frame. Switching the target alpha (foam painted
/// on, then washed off) recounts once, at <see cref="StartOperation"/>, never per test. A release ends
/// the stroke, so the next press starts a new one instead of joining the last.
/// </remarks>
public class CareMask : Component, IPointerUpHandler
{
    static readonly Vector2 FarPoint = new(-10000, -10000);

    public bool isStartEraser;
    public bool isEndEraser;

    /// <summary>Runs once per operation, at its first dab.</summary>
    public Action? eraserStartEvent;

    /// <summary>Runs once per operation, when it completes.</summary>
    public Action? eraserEndEvent;

    /// <summary>The picture painted on (its local space is the painting space).</summary>
    public Image? uiTex2;

    /// <summary>The picture's own pixels: the source of every reset.</summary>
    public PixelBuffer? tex;

    /// <summary>The working mask, in the picture material's mask slot.</summary>
    public PixelBuffer? MyTex;

    public int mWidth;
    public int mHeight;

    /// <summary>Brush radius in texture pixels.</summary>
    public int brushSize = 50;

    /// <summary>The goal: a percentage of the texture (<see cref="CareMaskGoal.ShareOfTexture"/>) or the pixels that may stay unpainted.</summary>
    public float rate = 30;

    public CareMaskGoal goal = CareMaskGoal.ShareOfTexture;

    /// <summary>Pixels of the working mask (width × height).</summary>
    public float maxColorA;

    public bool twoPoints;
    public Vector2 lastPos;
    public Vector2 penultPos;

    /// <summary>Spacing of the points joining two samples, in screen pixels.</summary>
    public float radius = 12;

    /// <summary>Smallest move, in screen pixels, that paints.</summary>
    public float distance = 1;

    /// <summary>Seconds between completion tests while an operation runs.</summary>
    public float testPeriod = 0.5f;

    /// <summary>Start alpha of the shape (0: painting shows it; 1: painting hides it).</summary>
    public float oriaphValue;

    /// <summary>The alpha painting writes.</summary>
    public float aphValue = 1;

    /// <summary>The last computed coverage, in percent.</summary>
    public double fate;

    /// <summary>
    /// Where the brush works while the pointer is held, in screen pixels: the tool's tip. Null paints under
    /// the pointer itself.
    /// </summary>
    public Func<Vector2>? tipSource;

    int _baseline;
    float _countedTarget = float.NaN;

    /// <summary>True once the working mask exists (the first frame after <see cref="Setup"/>).</summary>
    public bool IsBuilt => MyTex != null;

    /// <summary>True while the picture listens to the tool (it is a raycast target).</summary>
    public bool Operable => uiTex2?.RaycastTarget ?? false;

    /// <summary>Pixels brought to the target alpha since the count was last reset (the tools zero it between jobs).</summary>
    public float colorA
    {
        get => MyTex is { TracksCoverage: true } m ? m.CoveredPixels - _baseline : 0;
        set { if (MyTex is { TracksCoverage: true } m) _baseline = m.CoveredPixels - (int)value; }
    }

    /// <summary>Pixels of the texture not yet at the target alpha.</summary>
    public int PixelsLeft => MyTex is { TracksCoverage: true } m ? m.Width * m.Height - m.CoveredPixels : 0;

    /// <summary>
    /// Prepares the mask on its picture: start alpha 0 makes a reveal mask (painting shows the picture),
    /// any other value an erase mask. The working mask is built on the first frame.
    /// </summary>
    public void Setup(float startAlpha)
    {
        oriaphValue = startAlpha;
        aphValue = startAlpha == 0 ? 1 : 0;
        uiTex2 = GetComponent<Image>();
        if (uiTex2 != null)
        {
            uiTex2.RaycastTarget = false;
            if (!uiTex2.HasCustomMaterial) uiTex2.Material = UiMaterial.Mask((Sprite?)null);
            // Until the working mask exists, the picture shows as it will start: hidden or whole.
            var placeholder = new PixelBuffer(1, 1);
            if (startAlpha != 0) placeholder.Fill(Engine.Core.Color.White);
            if (!uiTex2.Material.IsReadOnly) uiTex2.Material.SetTexture(UiMaterial.MaskSlot, placeholder);
        }
    }

    protected override void Start() => Build();

    /// <summary>Builds the working mask now (also done on the first frame); a no-op once built.</summary>
    public void Build()
    {
        if (MyTex != null) return;
        var host = Node.RequireHost();
        uiTex2 ??= GetComponent<Image>();
        if (uiTex2 == null)
        {
            host.Log.Error($"The care mask on '{Node.Path}' has no picture to paint.");
            return;
        }
        tex = ReadableArt.Of(host).Pixels(host, uiTex2.Sprite);
        if (tex == null) return; // nothing to read: the picture cannot be painted
        mWidth = tex.Width;
        mHeight = tex.Height;
        MyTex = new PixelBuffer(mWidth, mHeight);
        maxColorA = mWidth * mHeight;
        FillFromSource(oriaphValue);
        CountTowards(aphValue);
        _baseline = MyTex.CoveredPixels;
        if (!uiTex2.Material.IsReadOnly) uiTex2.Material.SetTexture(UiMaterial.MaskSlot, MyTex);
        isStartEraser = false;
        isEndEraser = false;
    }

    /// <summary>Makes the picture listen to the tool (or stop listening).</summary>
    public void SetOperable(bool on)
    {
        if (uiTex2 != null) uiTex2.RaycastTarget = on;
    }

    /// <summary>
    /// Arms the mask for one tool: the alpha it writes, the goal and the brush radius. The count stays,
    /// so an interrupted job goes on where it stopped.
    /// </summary>
    public void StartOperation(float goalValue, float targetAlpha, int brush)
    {
        rate = goalValue;
        brushSize = Math.Max(1, brush);
        aphValue = targetAlpha;
        isStartEraser = false;
        isEndEraser = false;
        if (MyTex != null) CountTowards(targetAlpha);
    }

    /// <summary>Stops the periodic test and clears the operation's flags (the tools call it at the end of a drag).</summary>
    public void CancalInvoke()
    {
        isStartEraser = false;
        isEndEraser = false;
        CancelInvoke(nameof(getTransparentPercent));
    }

    /// <summary>Sets the count of painted pixels (the tools zero it when a job is done).</summary>
    public void ResetColorCount(float value) => colorA = value;

    /// <summary>Resets the mask from the picture: its opaque pixels get <paramref name="alpha"/>, its transparent ones 0.</summary>
    public void SetMask(float alpha)
    {
        if (MyTex == null) return;
        var kept = colorA;
        FillFromSource(alpha);
        MyTex.RecountCoverage();
        colorA = kept;
    }

    void FillFromSource(float alpha)
    {
        var a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        var source = tex!.Pixels;
        var target = MyTex!.Pixels;
        for (var i = 0; i < target.Length; i += 4)
        {
            target[i] = source[i];
            target[i + 1] = source[i + 1];
            target[i + 2] = source[i + 2];
            target[i + 3] = source[i + 3] != 0 ? a : (byte)0;
        }
        MyTex.MarkAllDirty();
    }

    // Counts the pixels that hold the target alpha; the count of painted pixels carries over.
    void CountTowards(float target)
    {
        if (MyTex == null || target == _countedTarget) return;
        var kept = _countedTarget is float.NaN ? 0 : colorA;
        if (target >= 1f) MyTex.TrackCoverage(1f, CoverageRule.AlphaAtOrAbove);
        else MyTex.TrackCoverage(1f / 255f, CoverageRule.AlphaBelow);
        _countedTarget = target;
        _baseline = MyTex.CoveredPixels - (int)kept;
    }

    /// <summary>
    /// The points of the quadratic curve from <paramref name="start"/> to <paramref name="end"/> bent
    /// towards <paramref name="control"/>: start, <paramref name="count"/> − 1 points between, end.
    /// </summary>
    public static List<Vector2> Beizier(Vector2 control, Vector2 start, Vector2 end, int count)
    {
        var points = new List<Vector2>(count + 1);
        Beizier(control, start, end, count, points);
        return points;
    }

    /// <summary>The same curve into a list the caller keeps (no allocation per sample).</summary>
    public static void Beizier(Vector2 control, Vector2 start, Vector2 end, int count, List<Vector2> into)
    {
        into.Clear();
        into.Add(start);
        var step = 1f / count;
        for (var k = 1; k < count; k++)
        {
            var t = k * step;
            var u = 1 - t;
            into.Add(u * u * start + 2 * t * u * control + t * t * end);
        }
        into.Add(end);
    }

    readonly List<Vector2> _curve = new(12);

    /// <summary>One input sample of a stroke, in screen pixels.</summary>
    public void OnDrag(Vector3 position)
    {
        if (isEndEraser) return;
        var p = new Vector2(position.X, position.Y);
        if (twoPoints && Vector2.Distance(p, lastPos) > distance)
        {
            var d = Vector2.Distance(p, lastPos);
            PaintAt(position);
            var count = Math.Clamp((int)(d / radius), 1, 10);
            Beizier(penultPos, lastPos, p, count, _curve);
            foreach (var point in _curve) PaintAt(new Vector3(point, 0));
            lastPos = p;
            if (_curve.Count >= 3) penultPos = _curve[^2];
            return;
        }
        twoPoints = true;
        lastPos = p;
    }

    /// <summary>Paints one brush disc at a screen position; positions off the texture change nothing.</summary>
    public void PaintAt(Vector3 position)
    {
        if (MyTex == null || uiTex2 == null || isEndEraser) return;
        var node = uiTex2.Node;
        var local = node.WorldToLocalPoint(new Vector2(position.X, position.Y));
        var rect = node.Rect;
        if (!(rect.Width > 0 && rect.Height > 0)) return;
        // The texture spans the picture's rect; at its native size that is one unit per pixel.
        var x = (local.X - rect.Center.X) * mWidth / rect.Width;
        var y = (local.Y - rect.Center.Y) * mHeight / rect.Height;
        var halfW = mWidth / 2;
        var halfH = mHeight / 2;
        if (!(x > -halfW && x < halfW && y > -halfH && y < halfH)) return;

        var brush = Node.RequireHost().GetService<CareBrushes>().Round(brushSize);
        var ix = (int)x + halfW;
        var iy = (int)y + halfH;
        var changed = aphValue >= 1 ? MyTex.StampAlpha(brush, ix, iy) : MyTex.EraseAlpha(brush, ix, iy);
        OnPainted(changed);

        if (!isStartEraser)
        {
            isStartEraser = true;
            InvokeRepeating(nameof(getTransparentPercent), getTransparentPercent, 0f, testPeriod);
            eraserStartEvent?.Invoke();
        }
    }

    /// <summary>After each dab, with the number of pixels it changed.</summary>
    protected virtual void OnPainted(int changedPixels) { }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isEndEraser) return;
        twoPoints = false;
    }

    /// <summary>The completion test: fills the shape and calls back once the goal is reached.</summary>
    public void getTransparentPercent()
    {
        if (isEndEraser || maxColorA <= 0) return;
        if (!GoalReached()) return;
        isEndEraser = true;
        CancelInvoke(nameof(getTransparentPercent));
        Completed();
        SetMask(aphValue);
        eraserEndEvent?.Invoke();
    }

    /// <summary>True when the goal is reached; also records the coverage in <see cref="fate"/>.</summary>
    protected virtual bool GoalReached()
    {
        if (goal == CareMaskGoal.PixelsLeft) return PixelsLeft <= rate;
        var percent = colorA / maxColorA * 100f;
        fate = percent;
        percent = (float)Math.Round(percent, 2, MidpointRounding.ToEven);
        fate = percent;
        return percent >= rate;
    }

    /// <summary>What the game does when the goal is reached, before the shape is filled and the end event runs.</summary>
    protected virtual void Completed() { }

    /// <summary>The per-frame poll: paints at the tip while the pointer is held over an operable picture.</summary>
    public void Maskspa()
    {
        if (uiTex2 == null || Host is not { } host) return;
        var pointer = host.Pointer;
        if (pointer.IsPrimaryDown && uiTex2.RaycastTarget)
        {
            var tip = tipSource?.Invoke() ?? pointer.Position;
            OnDrag(new Vector3(tip, 0));
        }
        if (pointer.WasReleasedThisFrame)
        {
            // The stroke ends with the release: the next press starts afresh instead of joining this one.
            lastPos = FarPoint;
            twoPoints = false;
            Released();
        }
    }

    /// <summary>When the pointer is released (the face spa keeps its test running; the hand spa ends the stroke).</summary>
    protected virtual void Released() { }

    protected override void Update() => Maskspa();
}
