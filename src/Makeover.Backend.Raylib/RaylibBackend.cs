using Makeover.Backend.Raylib.Capture;
using Makeover.Backend.Raylib.Input;
using Makeover.Backend.Raylib.Rendering;
using Makeover.Backend.Raylib.Text;
using Makeover.Backend.Raylib.Textures;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Imaging;
using Makeover.Engine.UI;

namespace Makeover.Backend.Raylib;

/// <summary>
/// Everything that connects one game host to the open window: fonts (and the matching text
/// measurer), textures, the scene renderer, input and screen capture. Create it after the window
/// opened, on the window's thread; the app calls <see cref="FeedInput"/> before each step and
/// <see cref="DrawFrame"/> after it.
/// </summary>
public sealed class RaylibBackend : IDisposable
{
    readonly RaylibInput _input;
    readonly RaylibCapture _capture;
    readonly bool _ownsFonts;
    bool _disposed;
    bool _presented;

    /// <summary>Longest the first frame waits for its art, so a stuck file cannot keep the window empty.</summary>
    const int FirstFrameArtWaitMilliseconds = 3000;

    /// <summary>
    /// Connects <paramref name="host"/> to the window. Fonts are loaded with the characters of
    /// <paramref name="contentRoot"/>'s texts unless a loaded <paramref name="fonts"/> is shared in
    /// (it then stays its owner's to dispose). A <paramref name="headStart"/> begun before the window
    /// opened brings the fonts, the rasteriser's warm-up and the raster threads along.
    /// </summary>
    public RaylibBackend(GameHost host, string? contentRoot, int? rasterWorkers = null, FontLibrary? fonts = null, HeadStart? headStart = null)
    {
        Host = host;
        _ownsFonts = fonts == null;
        if (fonts == null && headStart?.TakeFonts() is { } early) fonts = early;
        else
        {
            // The first SVG costs a few hundred milliseconds of loading and compiling code; that
            // happens while the fonts load, not while the first frame waits for its art.
            if (headStart == null) _ = Task.Run(SvgRasterizer.WarmUp);
            fonts ??= FontLibrary.Load(contentRoot, host.Log);
        }
        Fonts = fonts;
        Fonts.PrepareFirstSizes();
        host.TextMeasurer = Fonts;
        Textures = new TextureCache(host.Resources, host.Log, rasterWorkers, Fonts.Atlas, rasterWorkers == null ? headStart?.TakeRasterQueue() : null);
        Renderer = new SceneRenderer(host, Textures, Fonts);
        _input = new RaylibInput(host);
        _capture = new RaylibCapture(host, Renderer, Textures);
        host.CaptureSource = _capture;
        host.NodeDestroyed += Textures.OnNodeDestroyed;
        // The art of a scene built before the window opened rasterises while the first step runs
        // and the fonts upload, instead of after the first frame's walk.
        Renderer.RequestArt(host.ScreenWidth, host.ScreenHeight);
    }

    public GameHost Host { get; }
    public FontLibrary Fonts { get; }
    public TextureCache Textures { get; }
    public SceneRenderer Renderer { get; }

    /// <summary>The colour behind the scene.</summary>
    public Color Background
    {
        get => _capture.Background;
        set => _capture.Background = value;
    }

    /// <summary>Mouse and keyboard of this frame into the engine's pointer system.</summary>
    public void FeedInput() => _input.Feed();

    /// <summary>Whether the window's last poll brought input (the next frame must step).</summary>
    public bool InputArrived() => _input.Arrived();

    /// <summary>
    /// Draws the scene to the window and presents it. With <paramref name="screenshotPath"/> the frame
    /// is also written there as PNG before it is shown; returns false (logged) when that fails. Art
    /// that is not rasterised yet is left out of a frame and drawn once ready, except in the first
    /// frame: the first picture the player sees has its art.
    /// </summary>
    public bool DrawFrame(string? screenshotPath = null) => PresentFrame(screenshotPath, force: true) != FrameResult.Failed;

    /// <summary>
    /// Builds the frame and presents it, unless nothing differs from the picture on screen (same
    /// quads, textures, clips, pixel buffers and clear colour) and <paramref name="force"/> is off:
    /// then nothing is sent and <see cref="FrameResult.Unchanged"/> says the display's frame was not used.
    /// </summary>
    public FrameResult PresentFrame(string? screenshotPath = null, bool force = false)
    {
        var first = !_presented;
        BuildScene();
        if (first)
        {
            // That walk queued every image the scene shows (the loading screen's few), rasterised on all
            // workers at once; wait for them and build again, instead of showing the clear colour alone.
            Textures.FinishPending(TimeSpan.FromMilliseconds(FirstFrameArtWaitMilliseconds));
            BuildScene();
        }
        var look = (Renderer.Fingerprint, Textures.RuntimeUploads, Background);
        if (!force && !first && screenshotPath == null && look == _shown)
        {
            Textures.EndFrame();
            return FrameResult.Unchanged;
        }
        var saved = true;
        Rl.BeginDrawing();
        var (r, g, b, a) = Background.ToBytes();
        Rl.ClearBackground(new Raylib_cs.Color(r, g, b, a));
        Renderer.Submit();
        if (screenshotPath != null) saved = SaveScreenshot(screenshotPath);
        Rl.EndDrawing();
        _presented = true;
        _shown = look;
        Textures.EndFrame();
        return saved ? FrameResult.Drawn : FrameResult.Failed;
    }

    (int Fingerprint, long Uploads, Color Background) _shown;

    /// <summary>True while art for the scene is still being rasterised: frames go on until it is in.</summary>
    public bool Busy => Textures.PendingCount > 0;

    void BuildScene() => Renderer.Build(Host.ScreenWidth, Host.ScreenHeight);

    /// <summary>Releases the textures no live node draws (a screen was torn down) and gives the memory they held back to the system.</summary>
    public void ReleaseUnused()
    {
        Textures.ReleaseUnused();
        _ = NativeHeap.Trim();
    }

    unsafe bool SaveScreenshot(string path)
    {
        try
        {
            var image = Rl.LoadImageFromScreen();
            try
            {
                if (image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8)
                    Rl.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
                var png = PngEncoder.EncodeTopDown(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
                var full = Path.GetFullPath(path);
                var folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                // Written beside and renamed, so a reader never sees half a file.
                var temp = full + ".tmp";
                File.WriteAllBytes(temp, png);
                File.Move(temp, full, overwrite: true);
                Host.Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
                return true;
            }
            finally { Rl.UnloadImage(image); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Host.Log.Error($"Screenshot could not be saved to '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Ends the backend when the process ends with the window: the host lets go of it and the raster
    /// workers stop, but textures, font atlases, shaders and buffers are left to the GL context, which
    /// takes them all when the window closes. Call it after the game has saved, just before the
    /// window closes; <see cref="Dispose"/> afterwards does nothing. A backend that closes while the
    /// window stays open (tests, a second game) uses <see cref="Dispose"/>.
    /// </summary>
    public void CloseForExit()
    {
        if (_disposed) return;
        _disposed = true;
        Detach();
        Textures.AbandonForExit();
    }

    void Detach()
    {
        Host.NodeDestroyed -= Textures.OnNodeDestroyed;
        if (ReferenceEquals(Host.CaptureSource, _capture)) Host.CaptureSource = null;
        if (ReferenceEquals(Host.TextMeasurer, Fonts)) Host.TextMeasurer = ApproximateTextMeasurer.Instance;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Detach();
        _capture.Dispose();
        Renderer.Dispose();
        Textures.Dispose();
        if (_ownsFonts) Fonts.Dispose();
    }
}

/// <summary>What became of a frame handed to <see cref="RaylibBackend.PresentFrame"/>.</summary>
public enum FrameResult
{
    /// <summary>Drawn and presented.</summary>
    Drawn,

    /// <summary>The same picture as on screen: nothing was drawn.</summary>
    Unchanged,

    /// <summary>Drawn, but the screenshot asked for could not be written (logged).</summary>
    Failed,
}
