using System.Numerics;
using Makeover.Engine;

namespace Makeover.Game.Core.Care;

/// <summary>
/// The machinery the hands-on care games share (face spa, head spa, hand spa): built once here.
/// </summary>
/// <remarks>
/// How to use it:
/// <list type="bullet">
/// <item><see cref="CareTool"/>: derive a tool from it, add it to the tool's picture and call
/// <c>OnInit(icon, slot, shadow, hideShadow, dragLayer)</c>. Override <c>CanPickUp</c> (the step before
/// is done), <c>PickedUp</c> (held picture via <c>ShowHeldSprite</c>, scale, sound), <c>Moved</c> (the work
/// while held) and <c>PutDown</c> (<c>Shrink(rest)</c> and <c>RecoverPos(true)</c>). Set
/// <c>IsCanMove = false</c> to lock a tool at work; return it with <c>BackToPage</c> + <c>RecoverPos</c>.
/// <c>WorldDistanceTo(node)</c> measures reach in world units.</item>
/// <item><see cref="ToolPages"/>: the strip of tool pages (pages side by side, slots spread evenly,
/// <c>Next</c>/<c>Front</c> slide the strip).</item>
/// <item><see cref="CareMask"/>: add it to a picture whose sprite has a readable copy (an SVG ships a PNG
/// of itself beside it, see <see cref="ReadableArt"/>), call <c>Setup(startAlpha)</c> (0: rubbing shows it,
/// 1: rubbing hides it), set <c>tipSource</c> to the tool's tip, arm it with
/// <c>StartOperation(goal, targetAlpha, brush)</c>, make it listen with <c>SetOperable(true)</c> while the
/// tool is held. Subclass it and override <c>Completed</c> for the step's action; <c>eraserEndEvent</c>
/// runs after. <c>goal</c> picks a share of the texture (percent) or pixels left.</item>
/// <item><see cref="RubSampler"/>: counted rubs (towels, dryers, brushes): one stroke per interval when
/// the pointer moved far enough within reach.</item>
/// <item><see cref="TimedBar"/>: a bar that fills with time while shown and runs a callback when full.</item>
/// <item><see cref="HintFinger"/>: the one looping hint finger of a screen (a new one replaces the old).</item>
/// <item><see cref="CareCapture"/>: the screenshot step (interface hidden, picture kept for the photo
/// screen, flash and shutter).</item>
/// </list>
/// </remarks>
public static class CareKit
{
    /// <summary>The hint finger of the care games.</summary>
    public const string FingerLayout = "PlotDressUp/Prefabs/Finger/FingerSpa";

    /// <summary>The water effect of the shower heads and nozzles.</summary>
    public const string RainLayout = "Spa/Prefabs/Effects/Rain";

    /// <summary>Screen pixels per world unit (the world camera's view is 10 units tall).</summary>
    public static float PixelsPerWorldUnit(GameHost host) => Tools.Tools.PixelsPerWorldUnit(host);

    /// <summary>Distance between two screen points, in world units.</summary>
    public static float WorldDistance(GameHost host, Vector2 a, Vector2 b) => Vector2.Distance(a, b) / PixelsPerWorldUnit(host);
}
