using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;

namespace Makeover.Game.Makeup;

/// <summary>
/// Rubs one makeup piece on (apply mode: the piece starts hidden) or off (restore mode: it starts
/// shown) under the player's finger. The piece's image draws through a private alpha mask the size of
/// its texture; every finger position paints a disc of that mask. Once the share of changed pixels
/// reaches <see cref="rate"/> percent the whole piece is filled in, the mask stops listening and
/// <see cref="eraserEndEvent"/> runs.
/// </summary>
/// <remarks>
/// The mask reads the raw pointer every frame while it is armed (its image is a raycast target), not
/// pointer events over the image, so a stroke may start anywhere. A dab costs the brush's area; the
/// changed-pixel count is kept by the buffer as it is painted, so the completion test is a division,
/// and the buffer uploads only its dirty rectangle, at most once a frame.
/// </remarks>
public sealed class EraseMask : Component, IPointerUpHandler
{
    /// <summary>Seconds between two completion tests while a stroke goes on.</summary>
    public const float TestPeriod = 0.2f;

    static readonly Vector2 FarPoint = new(-10000, -10000);
    static readonly Dictionary<int, Brush> Brushes = new();

    public bool isStartEraser;
    public bool isEndEraser;
    public Action? eraserStartEvent;
    public Action? eraserEndEvent;

    /// <summary>The piece's own sprite, as it was in the material's mask slot before the working mask replaced it.</summary>
    public Sprite? uiTex;
    public Image? uiTex2;

    /// <summary>The piece's pixels: the source of every reset of the mask.</summary>
    public PixelBuffer? tex;

    /// <summary>The working mask, in the material's mask slot.</summary>
    public PixelBuffer? MyTex;

    public int mWidth;
    public int mHeight;
    public int brushSize = 50;
    public int rate = 30;
    public float maxColorA;
    public UiMaterial? Mat;
    public bool twoPoints;
    public Vector2 lastPos;
    public Vector2 penultPos;
    public float radius = 12;
    public float distance = 1;
    public Image? img;
    public float oriaphValue;
    public float aphValue = 1;
    public bool m_isTuMo = true;
    public int bigEquipID;

    /// <summary>The last computed coverage, in percent.</summary>
    public double fate;

    int _baseline;

    /// <summary>Pixels whose alpha this mask has changed to its target so far.</summary>
    public float colorA => MyTex is { TracksCoverage: true } m ? m.CoveredPixels - _baseline : 0;

    /// <summary>True once the working mask exists (the first frame after the component was added).</summary>
    public bool IsBuilt => MyTex != null;

    /// <summary>
    /// Configures the mask right after it is added: the completion threshold in percent and the start
    /// alpha (0 rubs the piece on, any other value rubs it off).
    /// </summary>
    public void OnAwake(int rateValue, float startAlpha)
    {
        rate = rateValue;
        oriaphValue = startAlpha;
        aphValue = startAlpha == 0 ? 1 : 0;
        img = GetComponent<Image>();
        bigEquipID = GetComponent<MakeUpItem>()?.dressObject is { } record ? (int)record.BigEquipTypeID : 0;
        // Until the working mask is built next frame, the piece shows as it will start: hidden or whole.
        if (img?.Material is { IsReadOnly: false } material)
        {
            var placeholder = new PixelBuffer(1, 1);
            if (startAlpha != 0) placeholder.Fill(Engine.Core.Color.White);
            material.SetTexture(UiMaterial.MaskSlot, placeholder);
        }
    }

    protected override void Start() => Build();

    void Build()
    {
        var host = Node.RequireHost();
        uiTex2 = GetComponent<Image>();
        if (uiTex2 == null)
        {
            host.Log.Error($"EraseMask on '{Node.Path}' has no image to rub.");
            return;
        }
        img ??= uiTex2;
        Mat = uiTex2.Material;
        uiTex = uiTex2.Sprite;
        if (!Mat.IsReadOnly) Mat.SetTexture(UiMaterial.MaskSlot, uiTex);
        tex = ReadableArt.Of(host).Pixels(host, uiTex);
        if (tex == null) return; // nothing to read: the piece cannot be rubbed

        mWidth = tex.Width;
        mHeight = tex.Height;
        MyTex = new PixelBuffer(mWidth, mHeight);
        SetMask(oriaphValue);
        // Apply mode counts pixels brought up to opaque; restore mode counts pixels wiped to clear,
        // less those that were clear from the start (the transparent part of the piece's texture).
        if (aphValue >= 1) MyTex.TrackCoverage(1f, CoverageRule.AlphaAtOrAbove);
        else MyTex.TrackCoverage(1f / 255f, CoverageRule.AlphaBelow);
        _baseline = MyTex.CoveredPixels;
        if (!Mat.IsReadOnly) Mat.SetTexture(UiMaterial.MaskSlot, MyTex);
        isStartEraser = false;
        isEndEraser = false;
        maxColorA = mWidth * mHeight;
    }

    /// <summary>Resets the mask from the piece: its opaque pixels get <paramref name="alpha"/>, its transparent ones 0.</summary>
    public void SetMask(float alpha)
    {
        if (tex == null || MyTex == null) return;
        var a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        var source = tex.Pixels;
        var target = MyTex.Pixels;
        for (var i = 0; i < target.Length; i += 4)
        {
            target[i] = source[i];
            target[i + 1] = source[i + 1];
            target[i + 2] = source[i + 2];
            target[i + 3] = source[i + 3] != 0 ? a : (byte)0;
        }
        MyTex.RecountCoverage();
        MyTex.MarkAllDirty();
    }

    /// <summary>
    /// The points of the quadratic curve from <paramref name="start"/> to <paramref name="end"/> bent
    /// towards <paramref name="control"/>: start, <paramref name="count"/> − 1 points between, end.
    /// </summary>
    public static List<Vector2> Beizier(Vector2 control, Vector2 start, Vector2 end, int count)
    {
        var points = new List<Vector2>(count + 1) { start };
        var step = 1f / count;
        for (var k = 1; k < count; k++)
        {
            var t = k * step;
            var u = 1 - t;
            points.Add(u * u * start + 2 * t * u * control + t * t * end);
        }
        points.Add(end);
        return points;
    }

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
            var points = Beizier(penultPos, lastPos, p, count);
            foreach (var point in points) PaintAt(new Vector3(point, 0));
            lastPos = p;
            if (points.Count >= 3) penultPos = points[^2];
            return;
        }
        twoPoints = true;
        lastPos = p;
    }

    /// <summary>Paints one brush disc of the mask at a screen position; positions off the texture change nothing.</summary>
    public void PaintAt(Vector3 position)
    {
        if (MyTex == null || uiTex2 == null) return;
        var node = uiTex2.Node;
        var local = node.WorldToLocalPoint(new Vector2(position.X, position.Y));
        var rect = node.Rect;
        if (!(rect.Width > 0 && rect.Height > 0)) return;
        // The texture spans the image's rect; at its native size that is one unit per pixel.
        var x = (local.X - rect.Center.X) * mWidth / rect.Width;
        var y = (local.Y - rect.Center.Y) * mHeight / rect.Height;
        var halfW = mWidth / 2;
        var halfH = mHeight / 2;
        if (!(x > -halfW && x < halfW && y > -halfH && y < halfH)) return;

        var brush = BrushOf(brushSize);
        // The disc is centred on the pixel the point falls in, counted from the texture's centre.
        var ix = (int)x + halfW;
        var iy = (int)y + halfH;
        if (aphValue >= 1) MyTex.StampAlpha(brush, ix, iy);
        else MyTex.EraseAlpha(brush, ix, iy);

        if (!isStartEraser)
        {
            if (m_isTuMo)
            {
                Role.Current?.SetRateType(bigEquipID, false);
                m_isTuMo = false;
            }
            isStartEraser = true;
            getTransparentPercent();
            if (!isEndEraser) InvokeRepeating(nameof(getTransparentPercent), getTransparentPercent, TestPeriod, TestPeriod);
            eraserStartEvent?.Invoke();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isEndEraser) return;
        twoPoints = false;
    }

    /// <summary>The completion test: fills the piece and calls back once the changed share reaches <see cref="rate"/>.</summary>
    public void getTransparentPercent()
    {
        if (isEndEraser || maxColorA <= 0) return;
        var percent = (double)(colorA / maxColorA * 100f);
        fate = percent;
        percent = (float)Math.Round(percent, 2, MidpointRounding.ToEven);
        fate = percent;
        if (percent < rate) return;
        isEndEraser = true;
        CancelInvoke(nameof(getTransparentPercent));
        SetMask(aphValue);
        eraserEndEvent?.Invoke();
    }

    /// <summary>Ends the current stroke: the periodic test stops; the counts stay for the next stroke.</summary>
    public void CancleInvoke(bool unused = false)
    {
        isStartEraser = false;
        CancelInvoke(nameof(getTransparentPercent));
    }

    /// <summary>The per-frame poll of the primary pointer while the mask is armed.</summary>
    public void Maskspa()
    {
        if (img == null || Host is not { } host) return;
        var pointer = host.Pointer;
        if (pointer.IsPrimaryDown && img.RaycastTarget) OnDrag(new Vector3(pointer.Position, 0));
        if (pointer.WasReleasedThisFrame && img.RaycastTarget)
        {
            lastPos = FarPoint;
            // A stroke that ended past the threshold completes now, not at the next touch.
            if (isStartEraser) getTransparentPercent();
            CancleInvoke(false);
        }
    }

    protected override void Update() => Maskspa();

    static Brush BrushOf(int size)
    {
        lock (Brushes)
        {
            if (!Brushes.TryGetValue(size, out var brush)) Brushes[size] = brush = Brush.Round(Math.Max(1, size));
            return brush;
        }
    }
}
