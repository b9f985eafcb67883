using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Care;

namespace Makeover.Game.Makeup;

// The screenshot: the face without the interface, kept for the photo screen, with a flash and a shutter.
public sealed partial class MainPanel
{
    /// <summary>The photo screen's origin code of the makeup studio.</summary>
    public const int PhotoOrigin = 0;

    /// <summary>True while a screenshot is being taken.</summary>
    public bool Capturing { get; private set; }

    /// <summary>The screenshot button: hides the interface, captures the screen and saves the face.</summary>
    public void OnScreenshotClicked()
    {
        if (Capturing) return;
        Click();
        StartRoutine(CaptureRoutine());
    }

    IEnumerator<Wait?> CaptureRoutine()
    {
        Capturing = true;
        yield return Wait.For(CareCapture.Run(Node, UI, shotRoot, () => Role?.SaveRole(false)));
        Capturing = false;
        // The photo screen takes the player on; until it exists the player stays in the studio.
        if (StudioExits.Of(Node.RequireHost()).PhotoScreen(PhotoOrigin)) Close();
    }
}
