using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Album;

// The three captures: to the gallery, to the gallery and then shared, and onto the card. Each hides
// the controls, reads the frame as drawn, and always brings the controls back, also when a write fails.
public sealed partial class ScreenShootPanel
{
    /// <summary>True while a capture runs; a second tap then does nothing.</summary>
    public bool Capturing { get; private set; }

    public void OnSaveShootClicked()
    {
        if (!Capturing) StartRoutine(ScreenShoot());
    }

    public void OnShareClicked()
    {
        if (!Capturing) StartRoutine(ShareRoutine());
    }

    public void OnShareToCardClicked()
    {
        if (Capturing) return;
        var game = GameDataManager.Of(Node.RequireHost())._GameData;
        if (game.PlotLevel == 1 && OpenPanel == PhotoOrigins.PlotResult) game.IsFirstClickLevel1ToCommunity = false;
        StartRoutine(CaptureToCard());
        RequestInterstitial();
    }

    /// <summary>Saves the framed photo to the gallery; <see cref="lastPhotoPath"/> names the file, null when none was written.</summary>
    public IEnumerator<Wait?> ScreenShoot()
    {
        Click();
        lastPhotoPath = null;
        var host = Node.RequireHost();
        if (GameManager.HasInstance && !GameManager.Instance.HasUserAuthorizedPermission()) yield break;
        PixelBuffer? picture = null;
        var routine = CaptureFrame(host, p => picture = p);
        while (routine.MoveNext()) yield return routine.Current;
        try
        {
            var path = picture == null ? null : PhotoGallery.Of(host).Save(picture);
            if (path == null)
            {
                Tools.TopToHide(host, SaveFailedText);
                yield break;
            }
            lastPhotoPath = path;
            Tools.ScanFile(path);
        }
        finally { ShowControls(); }
        Tools.TopToHide(host, string.Format(System.Globalization.CultureInfo.InvariantCulture, TextManager.Instance.GetText(SavedWhereText), lastPhotoPath));
        yield return null;
    }

    /// <summary>Saves to the gallery, then hands the file to the desktop to share.</summary>
    public IEnumerator<Wait?> ShareRoutine()
    {
        var save = ScreenShoot();
        while (save.MoveNext()) yield return save.Current;
        if (lastPhotoPath != null) Tools.Instance.ShareSprite(lastPhotoPath, "share", "share");
    }

    /// <summary>Puts the framed photo on the card as the next photo number, then opens the card page.</summary>
    public IEnumerator<Wait?> CaptureToCard()
    {
        Click();
        var host = Node.RequireHost();
        PixelBuffer? picture = null;
        var routine = CaptureFrame(host, p => picture = p);
        while (routine.MoveNext()) yield return routine.Current;
        var data = GameDataManager.Of(host);
        var game = data._GameData;
        var n = game.GetHeadCount();
        var written = picture != null && CardPhotos.Write(host, n, picture);
        ShowControls();
        if (!written)
        {
            Tools.TopToHide(host, CardSaveFailedText);
            yield break;
        }
        lastPhotoPath = host.Saves.FullPath(CardPhotos.PathOf(n));
        yield return null;

        var exits = AlbumExits.Of(host);
        game.SetNextHeadName(exits.HeadName());
        game.SetHeadCount();
        var level = game.PlotLevel;
        if (game.GetPlotLevelComplete(level))
        {
            if (!game.IsGetFirstSaveToCommunity(level))
            {
                exits.AddPersonalLetter?.Invoke();
                game.SetFirstSaveImageID(level, game.GetHeadCount() - 1);
            }
            game.IsSetFirstSaveToCommunity(level);
        }
        if (GameManager.HasInstance)
        {
            var gm = GameManager.Instance;
            if (level == 1 && OpenPanel == PhotoOrigins.PlotResult)
                AnalyticsController.Instance.EventTrack("levelonetime", "levelonetime", gm.LevelOnetime.ToString(System.Globalization.CultureInfo.InvariantCulture));
            gm.LevelTimeRecover();
        }
        PanelController.Of(host).Open<CommunityPanel>(OpenPanel);
        Close();
    }

    // Hides the controls, lets one frame draw without them, and reads the frame's part of the screen.
    IEnumerator<Wait?> CaptureFrame(GameHost host, Action<PixelBuffer?> done)
    {
        Capturing = true;
        if (uiGroup != null) Helper.SetActive(uiGroup, false);
        yield return null;
        PixelBuffer? screen = null;
        var failed = false;
        host.CaptureScreen(hideUi: false, p => screen = p, () => failed = true);
        yield return Wait.Until(() => screen != null || failed || !Node.IsAlive);
        var frame = headImgBg?.Node;
        var picture = screen != null && frame != null
            ? PhotoCapture.Crop(screen, PhotoCapture.ScreenRect(frame, screen.Width, screen.Height))
            : null;
        if (picture == null) Log.Warn("The photo could not be taken: the screen could not be read.");
        done(picture);
    }

    void ShowControls()
    {
        if (uiGroup != null) Helper.SetActive(uiGroup, true);
        Capturing = false;
    }
}
