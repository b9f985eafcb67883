/*
 * Shows a single album photo in large and offers three actions on it. OnShow receives the
 * PhotoItem from the opener, and the save, share and delete handlers all work on that item until
 * OnClosed lets go of it. Sharing runs the save first and passes on the file it wrote; deleting
 * goes through PublicDelectPanel, whose yes button calls DeleteConfirmed.
 */
using System.Globalization;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>The photo viewer: one card photo, large, to share, save to the gallery or delete.</summary>
public sealed class ShowPhotoPanel : PanelBase
{
    /// <summary>The delete dialog's title and question.</summary>
    public const int DeleteTitleText = 27010, DeleteQuestionText = 10230;

    /// <summary>
    /// The file written by the latest save, or null when that save wrote none. ShareRoutine uses it
    /// to tell whether there is something to share.
    /// </summary>
    public string? lastPhotoPath;
    public Node? buttonGroup;
    public PhotoItem? photoItem;
    public Image? photoImage;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelPath = ConstCenter.ShowPhotoPanel;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        Util.RegisterBtnOnClick(root.Require<Button>("closeBtn"), () => Close());
        buttonGroup = root.Require("content/uiGroup");
        photoImage = root.Require<Image>("content/Img");
        Util.RegisterBtnOnClick(buttonGroup.Require<Button>("shareBtn"), () => StartRoutine(ShareRoutine()));
        Util.RegisterBtnOnClick(buttonGroup.Require<Button>("downBtn"), () => StartRoutine(ScreenShoot()));
        Util.RegisterBtnOnClick(buttonGroup.Require<Button>("delBtn"), OnDeleteClicked);
        var texts = TextManager.Instance;
        texts.GetText(buttonGroup.Require<Text>("shareBtn/Label"), ScreenShootPanel.ShareLabel, true);
        texts.GetText(buttonGroup.Require<Text>("downBtn/Label"), ScreenShootPanel.SaveLabel, true);
        texts.GetText(buttonGroup.Require<Text>("delBtn/Label"), PublicDelectPanel.YesText, true);
    }

    public override void OnShow(object[] parameters)
    {
        // Without a PhotoItem as first parameter the viewer opens empty, and saving and deleting
        // then do nothing.
        photoItem = parameters.Length > 0 ? parameters[0] as PhotoItem : null;
        if (photoImage == null) return;
        photoImage.Sprite = photoItem?.img.Sprite;
        photoImage.PreserveAspect = true;
        var root = panelTransform!;
        // The photo gets two thirds of the panel's size: a panel of 1080 by 1920 units gives 720
        // by 1280. PreserveAspect fits a photo of another shape inside that box without stretching
        // it.
        var size = root.Rect.Size / 1.5f;
        var content = root.Require("content");
        content.SizeDelta = size;
        photoImage.Node.SizeDelta = size;
    }

    public override void OnClosed()
    {
        // With the item gone, a delete confirmed after the viewer has closed finds nothing to act
        // on.
        photoItem = null;
        if (photoImage != null) photoImage.Sprite = null;
    }

    /// <summary>Saves the photo shown to the gallery, from its own pixels (the whole photo, whatever the window's size).</summary>
    public IEnumerator<Wait?> ScreenShoot()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        // Cleared before the early exits below, so a save that is refused or fails cannot leave an
        // older path for ShareRoutine to share.
        lastPhotoPath = null;
        var host = Node.RequireHost();
        if (GameManager.HasInstance && !GameManager.Instance.HasUserAuthorizedPermission()) yield break;
        // No toast here: with no picture to save, the routine ends silently and the path stays
        // null.
        if (photoItem?.Picture is not { } picture) yield break;
        var path = PhotoGallery.Of(host).Save(picture);
        if (path == null)
        {
            Tools.TopToHide(host, ScreenShootPanel.SaveFailedText);
            yield break;
        }
        lastPhotoPath = path;
        Tools.ScanFile(path);
        Tools.TopToHide(host, string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetText(ScreenShootPanel.SavedWhereText), path));
        yield return null;
    }

    public IEnumerator<Wait?> ShareRoutine()
    {
        // The save is stepped by hand and its waits are passed on, so the line after the loop runs
        // only once the save has ended, whether it succeeded or not.
        var save = ScreenShoot();
        while (save.MoveNext()) yield return save.Current;
        if (lastPhotoPath != null) Tools.Instance.ShareSprite(lastPhotoPath, "share", "share");
    }

    public void OnDeleteClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        // The cast matters because the dialog accepts its third parameter only as an Action. No
        // fourth is given, so No leaves the photo and this viewer as they are.
        PanelController.Of(Node.RequireHost()).Open<PublicDelectPanel>(DeleteTitleText, DeleteQuestionText, (Action)DeleteConfirmed);
    }

    /// <summary>The player confirmed: the photo goes, its file too, and the viewer closes.</summary>
    public void DeleteConfirmed()
    {
        // The dialog has closed itself by now. The item is deleted before Close, because OnClosed
        // sets photoItem to null.
        if (photoItem == null) return;
        photoItem.Delete();
        Close();
    }
}
