using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// A bare Raylib-cs program: the game's window (540 x 960, the same flags and frame rate) drawing a
// given number of textured quads a frame from one texture, and nothing else. It prints the same
// "timing" and "stats" lines as the game's --timings and --stats, measured the same way, so the
// probes can put the two side by side.
//
//   bare-window [--quads N] [--frames N] [--stats N]

var quads = 300;
var frames = 180;
var statsEvery = 0;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
        return Usage($"{args[i]} needs a whole number above 0 (got '{args[i + 1]}').");
    switch (args[i])
    {
        case "--quads": quads = n; break;
        case "--frames": frames = n; break;
        case "--stats": statsEvery = n; break;
        default: return Usage($"Unknown argument '{args[i]}'.");
    }
}
if (args.Length % 2 != 0) return Usage($"'{args[^1]}' needs a value.");

DateTime processStart;
using (var self = Process.GetCurrentProcess()) processStart = self.StartTime.ToUniversalTime();

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bare-window: the window could not be opened (no display?).");
    return 2;
}
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetTargetFPS(60);

var image = Raylib.GenImageChecked(64, 64, 8, 8, Color.White, Color.Pink);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
var source = new Rectangle(0, 0, 64, 64);

var work = new double[Math.Max(1, statsEvery)];
var sorted = new double[work.Length];
var counted = 0;
using var process = Process.GetCurrentProcess();
var cpuAt = process.TotalProcessorTime;
var wallAt = Stopwatch.GetTimestamp();

for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    var start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    for (var q = 0; q < quads; q++)
    {
        // A grid of 48 px tiles, wrapping over the window.
        var x = q % 11 * 48f;
        var y = q / 11 % 20 * 48f;
        Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, 48, 48), Vector2.Zero, 0, Color.White);
    }
    // Hand the batch to the driver here, as the game's draw walk does, so the present below is only the wait.
    Rlgl.DrawRenderBatchActive();
    var drawn = Stopwatch.GetTimestamp();
    Raylib.EndDrawing();

    if (frame == 1) Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timing first-frame {(DateTime.UtcNow - processStart).TotalMilliseconds:0.0}"));
    if (statsEvery == 0) continue;
    work[counted++] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
    if (counted < statsEvery) continue;

    var now = Stopwatch.GetTimestamp();
    var cpu = process.TotalProcessorTime;
    var cores = (cpu - cpuAt).TotalSeconds / Stopwatch.GetElapsedTime(wallAt, now).TotalSeconds;
    cpuAt = cpu;
    wallAt = now;
    Array.Copy(work, sorted, counted);
    Array.Sort(sorted, 0, counted);
    process.Refresh();
    // Raylib sends one batch of up to 8192 quads per draw call while the texture stays the same.
    var drawCalls = (quads + 8191) / 8192;
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"stats frames {frame - counted + 1}-{frame} draws {drawCalls} quads {quads} work-p50 {Rank(0.50):0.000} work-p99 {Rank(0.99):0.000} cpu {cores:0.00} rss-mb {process.WorkingSet64 / (1024.0 * 1024.0):0.0} managed-mb {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0.0}"));
    counted = 0;
}

var quitStart = Stopwatch.GetTimestamp();
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"timing quit {Stopwatch.GetElapsedTime(quitStart).TotalMilliseconds:0.0}"));
return 0;

double Rank(double share) => sorted[Math.Clamp((int)Math.Ceiling(share * counted) - 1, 0, counted - 1)];

static int Usage(string error)
{
    Console.Error.WriteLine($"bare-window: {error}\nUsage: bare-window [--quads N] [--frames N] [--stats N]");
    return 64;
}
