using Makeover.Engine.Platform;
using Makeover.Engine.Core;
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Handspa;

/// <summary>
/// One erasable layer of one nail (old polish, untrimmed tip, rough edge or matte film). While its tool
/// is held the mask follows the tool's tip every frame and wipes a disc of its working mask at each
/// stroke point; the number of wiped pixels is kept by the buffer as it is painted, so the completion
/// test that runs twice a second is a comparison. Once at most <see cref="rate"/> pixels are left the
/// nail is finished for its step: the layer goes and the panel's progress bar moves on.
/// </summary>
public sealed class HandSpaMask : Component, IPointerUpHandler
{
    /// <summary>Seconds between two completion tests while a stroke goes on.</summary>
    public const float TestPeriod = 0.5f;

    /// <summary>Where the stroke's last point goes on a release, so that the next stroke does not join it.</summary>
    public static readonly Vector2 FarPoint = new(-10000, -10000);

    static readonly Dictionary<int, Brush> Brushes = new();

    public NailEnumType _nailEnumType = NailEnumType.MuZ;
    public HandSpaType _handSpaType = HandSpaType.xiejiashui;
    public bool isStartEraser;
    public bool isEndEraser;
    public Action? eraserStartEvent;
    public Action? eraserEndEvent;

    /// <summary>The layer's pixels as drawn; the working mask starts from them.</summary>
    public PixelBuffer? tex;

    /// <summary>The working mask, in the layer image's mask slot.</summary>
    public PixelBuffer? MyTex;

    public int mWidth;
    public int mHeight;
    public int brushSize = 30;
    public int rate = 30;

    /// <summary>Pixels that must be painted to finish the nail.</summary>
    public float _targetColor;
    public UiMaterial? Mat;
    public bool twoPoints;
    public Vector2 lastPos;
    public Vector2 penultPos;
    public float radius = 5;
    public float distance = 1;
    public float oriaphValue;
    public float aphValue = 1;

    /// <summary>True paints the layer in (alpha 0 to 1); the hand's layers are wiped off, so their layout sets false.</summary>
    public bool Is0To1 = true;

    /// <summary>The mask follows the tool tip each frame.</summary>
    public bool IsStart = true;

    /// <summary>The last brush point, in screen pixels.</summary>
    public Vector3 temp;

    readonly Vector2[] _curve = new Vector2[12];
    int _baseline;
    Image? _img;

    /// <summary>The layer image.</summary>
    public Image? M_Img => _img ??= GetComponent<Image>();

    /// <summary>Pixels painted to the target alpha so far.</summary>
    public float colorA => MyTex is { TracksCoverage: true } m ? m.CoveredPixels - _baseline : 0;

    /// <summary>Sets up the working mask from the layer's readable copy (the PNG beside its SVG).</summary>
    public void OnStart()
    {
        var host = Node.RequireHost();
        var img = M_Img;
        if (img == null)
        {
            host.Log.Error($"The nail layer '{Node.Path}' has no image to wipe.");
            return;
        }
        img.RaycastTarget = false;
        oriaphValue = Is0To1 ? 0 : 1;
        aphValue = Is0To1 ? 1 : 0;
        if (img.Material.IsReadOnly) img.Material = UiMaterial.Mask((Sprite?)null);
        Mat = img.Material;
        tex = ReadPixels(host, img.Sprite);
        if (tex == null) return;

        mWidth = tex.Width;
        mHeight = tex.Height;
        MyTex = new PixelBuffer(mWidth, mHeight);
        var target = (byte)(aphValue >= 1 ? 255 : 0);
        var start = (byte)(oriaphValue >= 1 ? 255 : 0);
        var from = tex.Pixels;
        var to = MyTex.Pixels;
        _targetColor = 0;
        for (var i = 0; i < to.Length; i += 4)
        {
            to[i] = from[i];
            to[i + 1] = from[i + 1];
            to[i + 2] = from[i + 2];
            var a = from[i + 3];
            if (a != target)
            {
                a = start;
                _targetColor++;
            }
            to[i + 3] = a;
        }
        if (aphValue >= 1) MyTex.TrackCoverage(1f, CoverageRule.AlphaAtOrAbove);
        else MyTex.TrackCoverage(1f / 255f, CoverageRule.AlphaBelow);
        _baseline = MyTex.CoveredPixels;
        MyTex.MarkAllDirty();
        Mat.SetTexture(UiMaterial.MaskSlot, MyTex);
        isStartEraser = false;
        isEndEraser = false;
    }

    static PixelBuffer? ReadPixels(GameHost host, Sprite? sprite)
    {
        if (sprite == null) return null;
        if (sprite.Texture != null) return sprite.Texture;
        var file = sprite.Path + ".png";
        if (sprite.Path == null || !host.Resources.Exists(file))
        {
            host.Log.Warn($"'{file}' is missing: the nail layer has no readable copy, so it cannot be wiped.");
            return null;
        }
        try
        {
            return PngDecoder.Decode(host.Resources.ReadBytes(file));
        }
        catch (Exception e) when (e is PngFormatException or IOException or UnauthorizedAccessException)
        {
            host.Log.Warn($"'{file}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Switches the layer on (its tool is held) or off.</summary>
    public void CanOperation(bool on)
    {
        if (M_Img is { } img) img.RaycastTarget = on;
        IsStart = on;
    }

    protected override void Update()
    {
        if (IsStart) Maskspa();
    }

    /// <summary>The per-frame step: follows the held tool's tip, and ends the stroke on a release.</summary>
    public void Maskspa()
    {
        if (Host is not { } host) return;
        var pointer = host.Pointer;
        var data = HandSpaGameMgr.Instance;
        if (pointer.IsPrimaryDown && M_Img is { RaycastTarget: true } && data.CurrentMRect is { IsAlive: true } tool)
        {
            var p = tool.WorldPosition + new Vector2(data.offsetPos.X, data.offsetPos.Y);
            temp = new Vector3(p, 0);
            OnDrag(temp);
        }
        if (pointer.WasReleasedThisFrame)
        {
            lastPos = FarPoint;
            // A stroke that reached the threshold finishes as the finger lifts, not at the next stroke.
            if (isStartEraser) getTransparentPercent();
            CancleInvoke(false);
        }
    }

    /// <summary>Extends the stroke to <paramref name="point"/> (screen pixels).</summary>
    public void OnDrag(Vector3 point)
    {
        if (isEndEraser) return;
        var p = new Vector2(point.X, point.Y);
        var d = Vector2.Distance(lastPos, p);
        if (twoPoints && d > distance)
        {
            PaintAt(point);
            var n = Math.Clamp((int)(d / radius), 1, 10);
            var count = Curve(penultPos, lastPos, p, n, _curve);
            for (var i = 0; i < count; i++) PaintAt(new Vector3(_curve[i], 0));
            lastPos = p;
            if (count >= 3) penultPos = _curve[count - 2];
            return;
        }
        twoPoints = true;
        lastPos = p;
    }

    /// <summary>
    /// The quadratic curve from <paramref name="b"/> to <paramref name="c"/> bent towards <paramref name="a"/>:
    /// b, the <paramref name="n"/> − 1 points between, then c.
    /// </summary>
    public static Vector2[] Beizier(Vector2 a, Vector2 b, Vector2 c, int n)
    {
        var points = new Vector2[Math.Max(1, n) + 1];
        Curve(a, b, c, n, points);
        return points;
    }

    static int Curve(Vector2 a, Vector2 b, Vector2 c, int n, Vector2[] into)
    {
        n = Math.Max(1, n);
        into[0] = b;
        for (var k = 1; k < n; k++)
        {
            var t = (float)k / n;
            var u = 1 - t;
            into[k] = u * u * b + 2 * t * u * a + t * t * c;
        }
        into[n] = c;
        return n + 1;
    }

    /// <summary>One brush stamp at a screen point; a point outside the layer's rectangle paints nothing.</summary>
    public void PaintAt(Vector3 point)
    {
        if (MyTex == null || isEndEraser) return;
        var rect = Node.Rect;
        if (!(rect.Width > 0 && rect.Height > 0)) return;
        var local = Node.WorldToLocalPoint(new Vector2(point.X, point.Y));
        var x = (local.X - rect.Center.X) * mWidth / rect.Width;
        var y = (local.Y - rect.Center.Y) * mHeight / rect.Height;
        var halfW = mWidth / 2;
        var halfH = mHeight / 2;
        if (x <= -halfW || x >= halfW || y <= -halfH || y >= halfH) return;

        var brush = BrushOf(brushSize);
        var ix = (int)x + halfW;
        var iy = (int)y + halfH;
        if (aphValue >= 1) MyTex.StampAlpha(brush, ix, iy);
        else MyTex.EraseAlpha(brush, ix, iy);

        if (isStartEraser) return;
        isStartEraser = true;
        InvokeRepeating(nameof(getTransparentPercent), getTransparentPercent, 0f, TestPeriod);
        eraserStartEvent?.Invoke();
        var sound = _handSpaType switch
        {
            HandSpaType.xiejiashui => VideoEffect.rubtowel,
            HandSpaType.xiuli => VideoEffect.cutnails,
            HandSpaType.mosha => VideoEffect.friction,
            _ => (VideoEffect?)null,
        };
        if (sound is { } clip) AudioSourceManager.Instance.PlayHandSpaEffect(clip, AudioAU.water, true);
    }

    /// <summary>True when at most <see cref="rate"/> of the pixels to paint are left.</summary>
    public bool IsCovered => Math.Abs(colorA - _targetColor) <= rate;

    /// <summary>The completion test: finishes the nail for its step once it is covered.</summary>
    public void getTransparentPercent()
    {
        if (isEndEraser || !IsCovered) return;
        var data = HandSpaGameMgr.Instance;
        data.FingerCount += 1;
        HandPanel.Instance?.SetSliderValue(data.FingerCount, _handSpaType);
        HandPanel.Instance?.SetTipArrowImgEnable(_nailEnumType, false);
        isEndEraser = true;
        if (M_Img is { } img) img.Enabled = false;
        CancelInvoke(nameof(getTransparentPercent));
        AudioSourceManager.Instance.StopEffect(AudioAU.water);
        eraserEndEvent?.Invoke();
    }

    /// <summary>Ends the stroke: the periodic test stops, and so does the tool's sound.</summary>
    public void CancleInvoke(bool flag = false)
    {
        _ = flag;
        isStartEraser = false;
        CancelInvoke(nameof(getTransparentPercent));
        AudioSourceManager.Instance.StopEffect(AudioAU.water);
        eraserEndEvent?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isEndEraser) twoPoints = false;
    }

    static Brush BrushOf(int size)
    {
        lock (Brushes)
        {
            if (!Brushes.TryGetValue(size, out var brush)) Brushes[size] = brush = Brush.Round(Math.Max(1, size));
            return brush;
        }
    }
}
