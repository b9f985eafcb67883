using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Headspa;

/// <summary>
/// The steaming lamp: brought within reach of the head it stands over it (its two pictures show) and
/// steams the mask in for 4 s while the screen's bar fills; then it returns to its slot.
/// </summary>
public sealed class HeadSpaItemJuYouJi : HeadSpaItemCon
{
    public const float HeldScale = 1.2f, RestScale = 0.5f, Reach = 3f, SteamSeconds = 4f;

    public bool IsComplete;
    public bool isPlaced;

    /// <summary>The steaming progress, 0 to 1.</summary>
    public float SteamProgress { get; private set; }

    protected override bool CanPickUp() => !IsComplete && base.CanPickUp();

    protected override void PickedUp(PointerEventData e)
    {
        if (m_Rect != null) m_Rect.LocalScale = new Vector2(HeldScale, HeldScale);
    }

    protected override void Moved(PointerEventData e)
    {
        if (isPlaced) return;
        var pictures = Data.List_JuYouJi;
        if (pictures.Count == 0)
        {
            Log.Error("The lamp has no picture over the head to stand at; it cannot be placed.");
            return;
        }
        if (WorldDistanceTo(pictures[0].Node) >= Reach) return;
        foreach (var picture in pictures) picture.Color = Color.White;
        if (IconItem != null) IconItem.Color = Color.White with { A = 0 };
        isPlaced = true;
        // Stands where the finger left it while it steams: no put-down until it is returned.
        IsCanMove = false;
        Data.TempCallBack = StartSteaming;
        EventCenter.Broadcast(EventType.HeadSpJuYouJi);
    }

    protected override void PutDown(PointerEventData e)
    {
        Shrink(RestScale);
        RecoverPos(true);
        StopToolSound();
    }

    void StartSteaming()
    {
        if (Panel?.LampBar is not { } bar)
        {
            Log.Error("The head spa has no lamp bar; the steaming ends at once.");
            OnSteamDone();
            return;
        }
        if (Data.List_HairMaskTuMo.Count == 0) Log.Warn("The lamp steams a head spa without a hair mask; only the hair changes.");
        bar.FillPerSecond = 1f / SteamSeconds;
        bar.Changed = ApplySteam;
        bar.Filled = OnSteamDone;
        bar.Restart();
    }

    void ApplySteam(float v)
    {
        SteamProgress = v;
        if (Data.List_HairMaskTuMo.Count > 0 && Data.List_HairMaskTuMo[0].m_Img is { } smear) smear.Color = Color.White with { A = 1 - v };
        var role = HeadSpaRole.Instance;
        role?.SetHairAlpha(HeadSpaRole.SteamedHair, v);
        role?.SetHairAlpha(HeadSpaRole.DriedHair, 1 - v);
    }

    void OnSteamDone()
    {
        IsComplete = true;
        Tools.CreateStar(Node.RequireHost());
        OnendDrag();
        Panel?.JudgeAlStepComplete(_index);
        // A lamp that is not the combination's last step would otherwise leave Next hidden for good.
        Challenge_NextbtnShowState();
        foreach (var picture in Data.List_JuYouJi) picture.TweenAlpha(0, 0.3f);
        AnalyticsMgr.Instance.EventHairSpaTrack("lamp");
    }

    /// <summary>The lamp's return once the steaming is over.</summary>
    public void OnendDrag()
    {
        ReleaseHold();
        Shrink(RestScale);
        BackToPage();
        RecoverPos(true);
        StopToolSound();
        if (IconItem != null) IconItem.Color = Color.White;
    }
}
