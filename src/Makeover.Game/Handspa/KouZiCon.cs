using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Services;

namespace Makeover.Game.Handspa;

/// <summary>A hand-cream spot: once the towel is done it fills with cream as soon as the tube passes over it.</summary>
public sealed class KouZiCon : Component
{
    /// <summary>How close the tube's nozzle must come, and how far above the tube's centre the nozzle is, in world units.</summary>
    public const float FillDistance = 0.5f, NozzleHeight = 0.3f;

    public bool IsCanJudge;
    public KouziType kouziType = KouziType.kouzi1;

    /// <summary>True while the spot is empty.</summary>
    public bool flag = true;

    protected override void Update()
    {
        var data = HandSpaGameMgr.Instance;
        if (!IsCanJudge || !flag || !data.Dic_HandSapItem.TryGetValue(HandSpaType.hushoushuang, out var tube) || Host is not { } host) return;
        var unit = HandSpaGameMgr.PixelsPerUnit(host);
        var nozzle = tube.Icon.Node.WorldPosition + new Vector2(0, NozzleHeight * unit);
        if (Vector2.Distance(Node.WorldPosition, nozzle) >= FillDistance * unit) return;
        Fill(data);
    }

    void Fill(HandSpaGameMgr data)
    {
        var i = (int)kouziType - 1;
        if (i < data.List_KouZi.Count) data.List_KouZi[i].mImg.TweenAlpha(0f, 0.2f);
        if (i < data.List_Gaoti.Count) data.List_Gaoti[i].mImg.TweenAlpha(1f, 0.2f);
        data.KouziCount -= 1;
        if (data.Dic_arrow.TryGetValue(kouziType, out var arrow)) arrow.mImg.Enabled = false;
        flag = false;
        if (data.KouziCount > 0) return;
        data.IscanClick = true;
        AnalyticsMgr.Instance.EventHandSpaTrack("handcream");
        var k = (KouziType)Random.Shared.Next(1, 4);
        if (data.Dic_Finger.TryGetValue(k, out var hint))
        {
            hint.mImg.Color = Color.White;
            hint.fingerTw?.Play();
        }
    }
}
