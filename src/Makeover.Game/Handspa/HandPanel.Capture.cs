using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Care;

namespace Makeover.Game.Handspa;

// The screenshot: the hand without the interface, kept for the photo screen, with a flash and a shutter.
public sealed partial class HandPanel
{
    /// <summary>The photo screen's origin code of the hand spa.</summary>
    public const int PhotoOrigin = 20;

    /// <summary>True while a screenshot is being taken.</summary>
    public bool Capturing { get; private set; }

    public void OnScreenShootClick()
    {
        if (Capturing) return;
        Click();
        StartRoutine(CaptureRoutine());
    }

    IEnumerator<Wait?> CaptureRoutine()
    {
        Capturing = true;
        yield return Wait.For(StartRoutine(CareCapture.Run(Node, UI, panelTransform)));
        Capturing = false;
        // The photo screen takes the player on and brings them back here; until it exists they stay.
        if (HandSpaExits.Of(Node.RequireHost()).PhotoScreen(PhotoOrigin) && canvasGroup != null) canvasGroup.Node.SetActive(false);
    }
}
