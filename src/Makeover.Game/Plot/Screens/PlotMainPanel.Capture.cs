using System.Numerics;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Plot.Screens;

// The screenshot: the dressed figure without the interface, handed to the photo studio.
public sealed partial class PlotMainPanel
{
    /// <summary>The photo studio's origin code of the dress-up.</summary>
    public const int PhotoOrigin = 1;

    /// <summary>True from the screenshot tap until the flash has ended.</summary>
    public bool Capturing { get; private set; }

    public void OnScreenShootClicked()
    {
        if (Capturing) return;
        Click();
        UI?.SetActive(false);
        StartRoutine(CaptureForPhotoRoutine());
    }

    IEnumerator<Wait?> CaptureForPhotoRoutine()
    {
        Capturing = true;
        yield return null;
        var host = Node.RequireHost();
        var data = GameDataManager.Instance;
        var shot = PlotShutter.Capture(host, sprite => data._Sprite = sprite ?? data._Sprite);
        while (shot.MoveNext()) yield return shot.Current;
        var size = panelTransform?.Rect.Size ?? new Vector2(host.ScreenWidth, host.ScreenHeight);
        data.headImgVec = size / 1.5f;
        data.headImgBgVec = size / 1.5f + new Vector2(60, 115);
        SpineTool.Instance.SaveDressUpData();
        yield return null;
        var flash = PlotShutter.Flash(host, 2f);
        while (flash.MoveNext()) yield return flash.Current;
        OnFlashDone();
    }

    void OnFlashDone()
    {
        UI?.SetActive(true);
        Capturing = false;
        // Until the photo studio is in the game the player stays in the dress-up, the outfit saved.
        if (PlotExits.Of(Node.RequireHost()).PhotoStudio(PhotoOrigin)) Close();
    }
}
