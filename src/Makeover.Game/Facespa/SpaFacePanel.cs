using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Core.Widgets;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Facespa;

/// <summary>
/// The fruit face mask window over the face spa: the title names one of four fruits; that fruit, the
/// shell and the oil go into the bowl (any order), the spatula stirs until the bar is full, and Complete
/// marks the mask as made, closes the window and shows how the mask brush goes to the face.
/// </summary>
public sealed class SpaFacePanel : PanelBase
{
    public Node? TempPanel;
    public ShuiGuoType CurrentTargetShuiGuo;
    public Image? shuiguoImg;
    public Image? SaoZi;
    public Button? CompleteBtn;
    public Node? slider;
    public Image? Mslider;
    public Image? tip;

    /// <summary>Picks the asked-for fruit from 0 … 3 (replaceable for a fixed draw).</summary>
    internal Func<int, int> NextRandom { get; set; } = Random.Shared.Next;

    CallBack<float>? _mixListener;

    /// <summary>The open fruit mask window of the current game; null when there is none.</summary>
    public static SpaFacePanel? Instance =>
        PanelController.Instance.Get<SpaFacePanel>() is { IsAlive: true } panel ? panel : null;

    public override void OnInit()
    {
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.Canvas;
        panelPath = SpaConstValue.Panel_FacePanel;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        var host = root.RequireHost();
        var loader = LoaderManager.Of(host).loader;
        TempPanel = root.Require("BGFace/TempPanel");
        shuiguoImg = root.Require<Image>("BGFace/title/shuiguo");
        CurrentTargetShuiGuo = (ShuiGuoType)Math.Clamp(NextRandom(4), 0, 3);
        shuiguoImg.Sprite = loader?.GetSpriteFromAB(SpaConstValue.Atals_UI, CurrentTargetShuiGuo.ToString());
        shuiguoImg.SetNativeSize();
        shuiguoImg.Node.LocalScale = new Vector2(0.4f);

        SaoZi = root.Require<Image>("BGFace/SaoZi");
        CompleteBtn = root.Require<Button>("BGFace/CompleteBtn");
        slider = root.Require("BGFace/TempPanel/Slider");
        Mslider = slider.Require<Image>("Mslider");
        Util.RegisterBtnOnClick(CompleteBtn, OnCompleteClick);
        tip = root.Require<Image>("BGFace/Bottom/Bowl/Tip");

        // The ingredients, the bowl and the spatula.
        var items = new List<DragItem>();
        foreach (var type in Enum.GetValues<ShuiGuoType>())
        {
            var node = root.Require("BGFace/Items/" + type);
            var item = node.GetOrAddComponent<DragItem>();
            item.Setup(type);
            items.Add(item);
        }
        var bowlNode = root.Require("BGFace/Bottom/Bowl");
        bowlNode.AddComponent(new BowlControll()).Setup(bowlNode.Require<Image>("Mixture"), bowlNode.Require<SpriteAnimation>("Stir"), items);
        SaoZi.Node.AddComponent(new SaoZiCon()).Setup(
            loader?.GetSpriteFromAB(SpaConstValue.Atals_UI, "saozi"), loader?.GetSpriteFromAB(SpaConstValue.Atals_UI, "saozi_in"));

        _mixListener = ZiZhiMianMo;
        EventCenter.AddListener(EventType.MianMo, _mixListener);
        GameDataManager.Of(host)._GameData.MianMo = 0;
        TextManager.Instance.GetText(root.Require<Text>("BGFace/title/Text"), SpaConstValue.FruitTitleText, true);
        TextManager.Instance.GetText(CompleteBtn.Node.Require<Text>("Text"), SpaConstValue.FinishText, true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host != null && _mixListener != null) EventCenter.RemoveListener(EventType.MianMo, _mixListener);
    }

    /// <summary>The mixing bar follows the stirring; full, the pulsing Complete shows.</summary>
    public void ZiZhiMianMo(float value)
    {
        if (Mslider != null) Mslider.FillAmount = value;
        if (value < 1f || CompleteBtn == null || CompleteBtn.Node.ActiveSelf) return;
        CompleteBtn.Node.SetActive(true);
        CompleteBtn.Node.TweenScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The spatula fades in and the bar shows; then the spatula can be used and the bowl's tip blinks.</summary>
    public void SaoZiAni(float alpha, float seconds)
    {
        if (SaoZi == null) return;
        var spatula = SaoZi;
        slider?.SetActive(true);
        spatula.Node.SetActive(true);
        spatula.RaycastTarget = false;
        spatula.TweenAlpha(alpha, seconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            spatula.RaycastTarget = true;
            if (tip == null) return;
            tip.Node.SetActive(true);
            tip.TweenAlpha(0.5f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        });
    }

    /// <summary>Complete: the mask is made; the window goes and the mask brush shows the way.</summary>
    public void OnCompleteClick()
    {
        var host = Node.RequireHost();
        Core.Sound.AudioSourceManager.Of(host).PlayOneShot(Core.Sound.VideoEffect.click, Core.Sound.AudioAU.effect);
        SpaState.Of(host).ItemID8DIY = true;
        Close();
        EventCenter.Broadcast(EventType.MianMoGuide);
        AnalyticsController.Of(host).EventTrack("spagame", "step", "diymask");
    }
}
