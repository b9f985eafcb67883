/*
 * Lets a press arm one cream blob and dragging over it fade it out in steps. OnPointerDown sets
 * flag, OnDrag lowers colorValue rub by rub, and Wiped closes the blob and takes it off
 * GaoTiCount, which the blobs share through HandSpaGameMgr. The blob that brings this count to
 * zero completes the cream step and brings up the Next button.
 */
using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

/// <summary>A cream blob: once all three spots are filled, three counted rubs with the finger wipe it in.</summary>
public sealed class GaotiClickCon : Component, IPointerDownHandler, IDragHandler
{
    public KouziType kouziType = KouziType.kouzi1;

    /// <summary>True while the blob is being wiped.</summary>
    public bool flag;
    public Image? m_Img;
    public bool isDone;
    public float rubTimer;
    public float rubInterval = 0.3f;
    public Vector2 lastMousePos;
    public Vector2 curMousePos;
    public float colorValue = 1f;

    public void Oninit(KouziType type)
    {
        kouziType = type;
        m_Img = GetComponent<Image>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var data = HandSpaGameMgr.Instance;
        // Lifting the finger does not reset flag, so a half-wiped blob keeps its progress and a
        // later drag carries on from there.
        if (!data.IscanClick || flag || isDone) return;
        if (data.Dic_Finger.TryGetValue(kouziType, out var hint)) hint.mImg.Enabled = false;
        flag = true;
        lastMousePos = eventData.Position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!flag || Host is not { } host) return;
        rubTimer += host.Time.DeltaTime;
        // Both tests must pass: over 0.3 seconds of dragging and over 1 unit from the last counted
        // point, so holding still wipes nothing.
        if (rubTimer > rubInterval && Vector2.Distance(eventData.Position, lastMousePos) > 1f)
        {
            curMousePos = eventData.Position;
            // The alpha goes 1, 0.7, 0.4 and then just under 0.1, which meets the limit below on
            // the third rub.
            colorValue -= 0.3f;
            m_Img?.TweenAlpha(colorValue, 0.2f);
            lastMousePos = curMousePos;
            rubTimer = 0;
        }
        if (colorValue > 0.1f) return;
        Wiped(host);
    }

    void Wiped(Makeover.Engine.GameHost host)
    {
        var data = HandSpaGameMgr.Instance;
        isDone = true;
        flag = false;
        if (m_Img != null) m_Img.Enabled = false;
        data.GaoTiCount -= 1;
        if (data.Dic_arrow.TryGetValue(kouziType, out var arrow)) arrow.mImg.Enabled = false;
        if (data.GaoTiCount > 0) return;
        HandPanel.Instance?.ShowNextButton();
        data.SetStepDone(HandSpaType.hushoushuang, true);
        Tools.CreateStar(host);
        AnalyticsMgr.Instance.EventHandSpaTrack("handcreamclean");
    }
}
