using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Facespa;

/// <summary>
/// The coverage mask of one face spa overlay: the shared rub mask, painting at the dragged tool's tip,
/// testing twice a second, and when the tool's goal is reached running that tool's step (its done flag,
/// the star, the page test). Foam, the face mask and the cream are painted on; dirt spots, blemishes,
/// dark circles and brows are wiped off.
/// </summary>
public sealed class MaskSpa : CareMask, ISpaCoverageMask
{
    /// <summary>The tool that runs the current operation.</summary>
    public SPAItemID spaItemID;

    /// <summary>The overlay kind of this mask.</summary>
    public StepOperation mStepOperation;

    /// <summary>The spot-clearing effects of an acne spot or mark have not run yet.</summary>
    public bool isFirstClear = true;

    /// <summary>The face-mask bar has not been shown yet.</summary>
    public bool isFirstMaskFill = true;

    /// <summary>The last working point fed in.</summary>
    public Vector3 dragScreenPos;

    /// <summary>Gives the mask its kind and start alpha and registers it (a second mask of a kind is logged and left out).</summary>
    public void OnInit(StepOperation kind, float startAlpha)
    {
        mStepOperation = kind;
        Setup(startAlpha);
        tipSource = Tip;
        var host = Node.RequireHost();
        if (!SpaState.Of(host).Dic_MaskSpa.TryAdd(kind, this))
            host.Log.Error($"A second coverage mask for the face spa overlay {kind} was refused; the first one stays.");
    }

    // The brush follows the dragged tool's tip, not the finger.
    Vector2 Tip()
    {
        var data = GameDataManager.Of(Node.RequireHost());
        var tip = (data.CurrentMRect?.WorldPosition ?? Host!.Pointer.Position) + new Vector2(data.offsetPos.X, data.offsetPos.Y);
        dragScreenPos = new Vector3(tip, 0);
        return tip;
    }

    /// <summary>Arms the mask for one tool (the goal in percent of the texture, the alpha painted, the brush).</summary>
    public void StartOperation(float rateValue, SPAItemID tool, float targetAlpha, int brush)
    {
        spaItemID = tool;
        StartOperation(rateValue, targetAlpha, brush);
    }

    protected override void OnPainted(int changedPixels)
    {
        if (spaItemID != SPAItemID.itemID12 || Host is not { } host) return;
        // Tidying the brows shows a sparkle at the tool while it works.
        if (SpaMianPanel.Instance is not { } panel) return;
        if (panel.eyeBrowEffect is { IsAlive: true } effect)
        {
            if (!effect.ActiveSelf) effect.SetActive(true);
            return;
        }
        if (SpaState.Of(host).Dic_SpaItem.TryGetValue(SPAItemID.itemID12, out var slot) && slot is SpaItem item && item.MRect != null)
        {
            panel.eyeBrowEffect = host.TryInstantiate(SpaConstValue.Effect_EyeBrow, item.MRect);
            if (panel.eyeBrowEffect != null)
            {
                panel.eyeBrowEffect.LocalPosition = SpaItemCon.Tips[SPAItemID.itemID12];
                panel.eyeBrowEffect.LocalScale = Vector2.One;
            }
        }
    }

    /// <summary>The sound and star of a finished step.</summary>
    public void PlayStepDoneEffect() => Tools.CreateStar(Node.RequireHost());

    protected override void Completed()
    {
        var host = Node.RequireHost();
        var state = SpaState.Of(host);
        var analytics = AnalyticsController.Of(host);
        switch (spaItemID)
        {
            case SPAItemID.itemID1:
                if (!state.ItemID1) { PlayStepDoneEffect(); state.ItemID1 = true; }
                break;
            case SPAItemID.itemID2:
                if (state.ItemID1 && !state.ItemID2) { PlayStepDoneEffect(); state.ItemID2 = true; }
                break;
            case SPAItemID.itemID6:
                state.DouCount++;
                Node.SetActive(false);
                if (isFirstClear)
                {
                    AudioSourceManager.Of(host).PlayOneShot(VideoEffect.doudou, AudioAU.effect);
                    state.RemoveDouData(LineOf(mStepOperation, StepOperation.dou1));
                    isFirstClear = false;
                }
                if (state.DouCount >= SpaConstValue.DouCount && !state.ItemID6)
                {
                    PlayStepDoneEffect();
                    state.ItemID6 = true;
                    analytics.EventTrack("spagame", "step", "acne");
                }
                break;
            case SPAItemID.itemID7:
                state.DouYinCount++;
                Node.SetActive(false);
                if (isFirstClear)
                {
                    state.RemoveDouYinData(LineOf(mStepOperation, StepOperation.douyin1));
                    isFirstClear = false;
                }
                if (state.DouYinCount >= SpaConstValue.DouYinCount && !state.ItemID7)
                {
                    PlayStepDoneEffect();
                    state.ItemID7 = true;
                    state.StepOperation2();
                    analytics.EventTrack("spagame", "step", "acnemarks");
                }
                break;
            case SPAItemID.itemID8:
                if (!state.ItemID8 && isFirstMaskFill)
                {
                    isFirstMaskFill = false;
                    SpaMianPanel.Instance?.ShowMaskBar(() => state.ItemID8 = true);
                }
                break;
            case SPAItemID.itemID9:
                if (!state.ItemID9) { PlayStepDoneEffect(); state.ItemID9 = true; }
                break;
            case SPAItemID.itemID10:
                if (!state.ItemID10) { PlayStepDoneEffect(); state.ItemID10 = true; }
                break;
            case SPAItemID.itemID11:
                if (!state.ItemID11)
                {
                    PlayStepDoneEffect();
                    state.ItemID11 = true;
                    state.StepOperation3();
                }
                SoakIn();
                break;
            case SPAItemID.itemID12:
                if (!state.ItemID12) { PlayStepDoneEffect(); state.ItemID12 = true; }
                break;
            case SPAItemID.itemID13:
                if (!state.ItemID13)
                {
                    PlayStepDoneEffect();
                    state.ItemID13 = true;
                    state.StepOperation4();
                }
                break;
        }
    }

    // The cream fades away over 3 s, then the mask empties and the picture is whole again for next time.
    void SoakIn()
    {
        if (uiTex2 == null) return;
        var image = uiTex2;
        image.TweenColor(Color.White.WithAlpha(0), 3f).OnComplete(() =>
        {
            SetMask(0);
            image.Color = Color.White;
        });
    }

    // dou1 … dou4 (12, 14, 16, 18) and douyin1 … douyin4 (11, 13, 15, 17) to their lines douline1 … douline4.
    static StepOperation LineOf(StepOperation spot, StepOperation first) =>
        (StepOperation)(((int)spot - (int)first) / 2 + (int)StepOperation.douline1);
}
