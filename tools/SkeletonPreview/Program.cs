using System.Globalization;
using System.Numerics;
using Makeover.Backend.Raylib;
using Makeover.Backend.Raylib.Window;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Engine.Platform;
using Makeover.Engine.Skeletons;

// Draws skeletons side by side into a PNG, for a look at the art without the game:
//   xvfb-run -a dotnet run --project tools/SkeletonPreview -- [options]
//     --out FILE          the picture (default docs/screens/character-heads.png)
//     --skeleton PATH     the skeleton's resource path (default PlotDressUp/Spine/Body/body)
//     --skins A,B,C       one figure per skin (default head1,head2,head3)
//     --animation A[,B]   pose the figures at a time of these animations (one figure each when several)
//     --times T1,T2,...   one figure per time instead of per skin (with --animation)
//     --scale S           canvas units per skeleton unit (default 0.8)
//     --dress P1,P2,...   put every attachment of these item skeletons on (into the slots of the same names)
//     --hide S1,S2,...    hide these slots (alpha 0), as the dressers do
//     --tint S=#RGB,...   tint these slots (a hair colour, say)
//                         --dress, --hide and --tint take one group per figure when groups are split by ';'
//     --crop X,Y,W,H      keep only this box of the picture (pixels, from the top-left)
string output = "docs/screens/character-heads.png";
string skeletonPath = "PlotDressUp/Spine/Body/body";
string[] skins = ["head1", "head2", "head3"];
string[] animations = [];
float[]? times = null;
float scale = 0.8f;
int[]? crop = null;
string[][] hidden = [[]];
string[][] items = [[]];
string[][] tints = [[]];
for (var i = 0; i < args.Length; i++)
{
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--out": output = Next(); break;
        case "--skeleton": skeletonPath = Next(); break;
        case "--skins": skins = Next().Split(',', StringSplitOptions.RemoveEmptyEntries); break;
        case "--animation": animations = Next().Split(',', StringSplitOptions.RemoveEmptyEntries); break;
        case "--times": times = Next().Split(',').Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray(); break;
        case "--scale": scale = float.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--dress": items = Groups(Next()); break;
        case "--hide": hidden = Groups(Next()); break;
        case "--tint": tints = Groups(Next()); break;
        case "--crop": crop = Next().Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray(); break;
        default:
            Console.Error.WriteLine($"unknown argument {args[i]}");
            return 64;
    }
}

var log = new MemoryLog { Next = new ConsoleLog() };
var contentRoot = FileResourceStore.FindContentRoot();
var resources = new FileResourceStore(contentRoot);
var host = new GameHost(new HostServices(log, new SystemClock(), resources, new NullPlatform()));
var data = SkeletonData.Load(host, skeletonPath);
var figures = animations.Length > 1 ? animations.Length : times?.Length ?? skins.Length;
var bounds = data.Bounds ?? new RectF(-300, -20, 600, 1300);
var cell = new Vector2(bounds.Width * scale + 40, bounds.Height * scale + 40);
var width = (int)(cell.X * figures);
var height = (int)cell.Y;

using var window = GameWindow.Open(new WindowSettings { Width = 320, Height = 320, Hidden = true, Resizable = false }, log);
host.Resize(width, height);
using var backend = new RaylibBackend(host, null) { Background = new Color(0.93f, 0.91f, 0.96f) };
var canvas = host.CreateRoot("Canvas");
canvas.AnchorMin = Vector2.Zero;
canvas.AnchorMax = Vector2.One;
canvas.SizeDelta = Vector2.Zero;

var views = new List<SkeletonView>();
for (var i = 0; i < figures; i++)
{
    var view = SkeletonView.Create(host, canvas, skeletonPath, scale, $"Figure{i}");
    view.Node.AnchorMin = view.Node.AnchorMax = Vector2.Zero;
    view.Node.AnchoredPosition = new Vector2(cell.X * (i + 0.5f), 20 - bounds.Y * scale);
    var skin = skins.Length == figures ? skins[i] : skins[0];
    if (data.FindSkin(skin) != null) view.Skeleton.SetSkin(skin);
    else log.Warn($"no skin {skin}");
    foreach (var item in Group(items, i))
    {
        var itemData = SkeletonData.Load(host, item);
        foreach (var (slotIndex, attachment) in itemData.DefaultSkin.Attachments)
        {
            if (view.Skeleton.FindSlot(itemData.Slots[slotIndex].Name) is { } target) target.Attachment = attachment;
            else log.Warn($"{item}: no slot {itemData.Slots[slotIndex].Name} to put {attachment.Name} in");
        }
    }
    foreach (var slot in Group(hidden, i))
    {
        if (view.Skeleton.FindSlot(slot) is { } found) found.Color = found.Color with { A = 0 };
        else log.Warn($"no slot {slot}");
    }
    foreach (var tint in Group(tints, i))
    {
        var (slot, hex) = (tint.Split('=')[0], tint.Split('=').ElementAtOrDefault(1));
        if (view.Skeleton.FindSlot(slot) is { } found && Color.TryParseHex(hex, out var color)) found.Color = color;
        else log.Warn($"cannot tint {tint}");
    }
    if (animations.Length > 0)
    {
        var entry = view.SetAnimation(animations.Length > 1 ? animations[i] : animations[0], loop: true);
        entry.TrackTime = times == null ? 0 : times[Math.Min(i, times.Length - 1)];
        view.Animate = false;
    }
    views.Add(view);
}
host.Step(0);
foreach (var v in views) v.Refresh();
var picture = host.CaptureSource!.Capture(hideUi: false);
if (crop is [var cx, var cy, var cw, var ch]) picture = Crop(picture, cx, cy, cw, ch);
var full = Path.GetFullPath(output);
Directory.CreateDirectory(Path.GetDirectoryName(full)!);
File.WriteAllBytes(full, PngEncoder.Encode(picture));
Console.WriteLine($"{full}: {width}x{height}, {figures} figures");
return log.Count(LogLevel.Error) > 0 ? 1 : 0;

// "a,b;c" is one group per figure; without ';' every figure gets the same group.
static string[][] Groups(string value) =>
    value.Split(';').Select(g => g.Split(',', StringSplitOptions.RemoveEmptyEntries)).ToArray();

static string[] Group(string[][] groups, int figure) => groups.Length == 1 ? groups[0] : groups.ElementAtOrDefault(figure) ?? [];

// Rows of a capture run bottom to top, as the scene's y does.
static PixelBuffer Crop(PixelBuffer source, int x, int yFromTop, int w, int h)
{
    x = Math.Clamp(x, 0, source.Width - 1);
    w = Math.Clamp(w, 1, source.Width - x);
    var top = Math.Clamp(yFromTop, 0, source.Height - 1);
    h = Math.Clamp(h, 1, source.Height - top);
    var result = new PixelBuffer(w, h);
    for (var row = 0; row < h; row++)
    {
        var from = ((source.Height - 1 - (top + row)) * source.Width + x) * 4;
        var to = ((h - 1 - row) * w) * 4;
        Array.Copy(source.Pixels, from, result.Pixels, to, w * 4);
    }
    return result;
}
