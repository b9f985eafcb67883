using System.Numerics;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// The photo choice: the three photos of the dress-up result as framed cards floating over the level's
/// photo backdrop (the chosen free backdrop in free play). The player picks one and confirms; the
/// chosen photo goes to the photo studio.
/// </summary>
public sealed class PlotSelectPhoto : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotSelectPhoto;

    /// <summary>The photo studio's origin code of the photo choice.</summary>
    public const int PhotoOrigin = 2;

    /// <summary>Texts of the title and of the confirm button.</summary>
    public const int TitleText = 10034, OkText = 10035;

    /// <summary>Star sprites of a chosen and a not-chosen card, in <see cref="DressUp_AssetPath.atlas_PlotUI"/>.</summary>
    public const string ChosenStar = "PhotoSelect", NotChosenStar = "PhotoUnSelect";

    /// <summary>A card's resting scale, and how far it rises while it floats.</summary>
    public float scale = 0.45f, floatHeight = 100f;

    /// <summary>Seconds of each card's appearance, and the gap between two cards.</summary>
    public const float AppearSeconds = 0.5f, AppearStep = 0.25f;

    /// <summary>Seconds of each card's float, card 1 to 3, so the three drift out of step.</summary>
    public static readonly float[] FloatSeconds = [2.5f, 2.0f, 1.5f];

    public Node? PhotoPanel;

    /// <summary>The photo the confirm button sends.</summary>
    public Sprite? ChosenPhoto;

    public readonly Node[] Cards = new Node[3];
    readonly CanvasGroup[] _groups = new CanvasGroup[3];
    readonly Image[] _stars = new Image[3];
    readonly Image[] _frames = new Image[3];

    static GameDataManager Data => GameDataManager.Instance;

    public override void OnInit()
    {
        base.OnInit();
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
    }

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        PhotoPanel = root.Require("PhotoPanel");
        ChosenPhoto = Data.Phote1;
        Tools.SetPanelIOSBannerScreen(root);
        var photos = new[] { Data.Phote1, Data.Phote2, Data.Phote3 };
        var cardSize = Data.headImgBgVec;
        var photoSize = Data.headImgVec;
        for (var i = 0; i < 3; i++)
        {
            var card = PhotoPanel.Require("PhotoItem" + (i + 1));
            Cards[i] = card;
            _groups[i] = card.RequireComponent<CanvasGroup>();
            _stars[i] = card.Require<Image>("Star");
            _frames[i] = card.Require<Image>("Select");
            card.SizeDelta = cardSize;
            var photo = card.Require("Photo");
            photo.SizeDelta = photoSize;
            photo.RequireComponent<Image>().Sprite = photos[i];
            var n = i;
            card.RequireComponent<Toggle>().OnValueChanged.AddListener(on => OnPhotoToggled(n, on));
            card.LocalScale = new Vector2(scale, scale);
            _frames[i].Node.SizeDelta = cardSize + new Vector2(75, 75);
            _stars[i].Node.LocalPosition = new Vector2(photoSize.X * 0.5f, photoSize.Y * 0.5f);
        }
        FitToWideWindow(cardSize);
        Util.RegisterBtnOnClick(root.Require<Button>("OkBtn"), OnOkClicked);
        TextManager.Instance.GetText(root.Require<Text>("Title/Text"), TitleText, true);
        TextManager.Instance.GetText(root.Require<Text>("OkBtn/Text"), OkText, true);
        for (var i = 0; i < 3; i++) ShowChoice(i, Cards[i].RequireComponent<Toggle>().IsOn);
    }

    // The photos take the window's shape: on a window wider than tall the three cards stand in a row,
    // small enough that they neither overlap nor cover the title.
    void FitToWideWindow(Vector2 cardSize)
    {
        var area = PhotoPanel!.Rect.Size;
        if (area.X <= area.Y || cardSize.X <= 0 || cardSize.Y <= 0) return;
        scale = MathF.Min(scale, MathF.Min(area.X / 3.4f / cardSize.X, area.Y * 0.8f / cardSize.Y));
        for (var i = 0; i < Cards.Length; i++)
        {
            Cards[i].AnchoredPosition = new Vector2((i - 1) * area.X / 3f, i == 1 ? -floatHeight * 0.5f : 0f);
            Cards[i].LocalScale = new Vector2(scale, scale);
        }
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        var game = Data._GameData;
        var loader = DressUp_LoaderManager.Instance.loader;
        var bg = panelTransform!.Require<Image>("BG");
        if (game.PlotLevel == GameData.FreeModeLevel)
            bg.Sprite = string.IsNullOrEmpty(game.BackMup) ? null : loader?.GetABSprite(game.BackMup);
        else if (DressUp_GameDataMgr.Instance.Dic_Pass.TryGetValue(game.PlotLevel, out var pass))
            bg.Sprite = loader?.GetABSprite(pass.photoSene ?? "");
        PlayAppear(0.8f);
    }

    /// <summary>The cards start large and transparent, then fade in and settle one after the other.</summary>
    public void PlayAppear(float startScale)
    {
        foreach (var card in Cards) card.LocalScale = new Vector2(startScale, startScale);
        foreach (var group in _groups)
        {
            group.Alpha = 0;
            group.Interactable = false;
            group.BlocksRaycasts = false;
        }
        FadeInStaggered(_groups, AppearSeconds, AppearStep);
    }

    public void FadeInStaggered(IReadOnlyList<CanvasGroup> groups, float duration, float step)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            EnableGroup(groups[i]);
            groups[i].TweenAlpha(1f, duration).SetEase(Ease.InFlash).SetDelay(i * step);
            var settle = Cards[i].TweenScale(scale, duration).SetEase(Ease.InFlash).SetDelay(i * step);
            if (i == groups.Count - 1) settle.OnComplete(FloatPhotos);
        }
    }

    public static void EnableGroup(CanvasGroup group)
    {
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    /// <summary>Each card drifts up and down for good, each at its own pace.</summary>
    public void FloatPhotos()
    {
        for (var i = 0; i < Cards.Length; i++)
        {
            var card = Cards[i];
            card.TweenLocalPositionY(card.LocalPosition.Y + floatHeight, FloatSeconds[i]).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A card turned on becomes the chosen photo; one turned off only loses its marks.</summary>
    public void OnPhotoToggled(int card, bool on)
    {
        if (on) ChosenPhoto = card switch { 0 => Data.Phote1, 1 => Data.Phote2, _ => Data.Phote3 };
        ShowChoice(card, on);
    }

    void ShowChoice(int card, bool on)
    {
        if (DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, on ? ChosenStar : NotChosenStar) is { } star)
            _stars[card].Sprite = star;
        _frames[card].Enabled = on;
    }

    /// <summary>Sends the chosen photo to the photo studio; until the studio is in the game the result's photo tools come back.</summary>
    public void OnOkClicked()
    {
        Data._Sprite = ChosenPhoto;
        if (!PlotExits.Of(Node.RequireHost()).PhotoStudio(PhotoOrigin))
            Controller.Open<PlotDressUpComplete>(0);
        Close();
    }
}
