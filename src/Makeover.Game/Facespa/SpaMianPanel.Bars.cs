/*
 * Drives the steam, nose-strip and face-mask bars through the game data and its events. BuildBars
 * has to run first: it finds the nodes, subscribes the listeners and makes each TimedBar write its
 * progress into the game data. The progress listeners draw the value they receive and, from 1 on,
 * call BarFull, which hides the bar and runs the stored action. The bars share one Callback and
 * one ProgressPanel, so only one can be awaited at a time.
 */
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Tools;
using EventType = Makeover.Game.Core.Events.EventType;

namespace Makeover.Game.Facespa;

// The three timed bars: each fills in 5 s once shown and runs the pending callback when full.
public sealed partial class SpaMianPanel
{
    void BuildBars()
    {
        var ui = UI!;
        var data = Data._GameData;
        ProgressPanel = ui.Require("ProgressPanel");
        ZhengFace = ProgressPanel.Require("ZhengFace");
        ZhengFaceFront = ZhengFace.Require<Image>("Front");
        data.ZhengFace = 0;
        _steamListener = OnSteamProgress;
        EventCenter.AddListener(EventType.ZhengFace, _steamListener);
        Bar(ZhengFace, ZhengFaceFront, v => Data._GameData.ZhengFace = v);

        BIZI = ProgressPanel.Require("BIZI");
        BIZIFront = BIZI.Require<Image>("Front");
        _noseListener = OnNoseProgress;
        EventCenter.AddListener(EventType.BIZI, _noseListener);
        data.BIZI = 0;
        Bar(BIZI, BIZIFront, v => Data._GameData.BIZI = v);

        m_TumianMo = ProgressPanel.Require("TuMianmo");
        TuMianMoFront = m_TumianMo.Require<Image>("Front");
        _maskListener = OnMaskProgress;
        EventCenter.AddListener(EventType.TuMianMo, _maskListener);
        data.TuMianMo = 0;
        Bar(m_TumianMo, TuMianMoFront, v => Data._GameData.TuMianMo = v);
    }

    /// <summary>
    /// Changed is assigned, not added to, so a node that already carries a TimedBar still reports
    /// once.
    /// </summary>
    static void Bar(Node node, Image front, Action<float> report) =>
        node.GetOrAddComponent<TimedBar>().Changed = report;

    /// <summary>Shows the steam bar; <paramref name="done"/> runs when it is full.</summary>
    public void ShowSteamBar(Action done) => ShowBar(ZhengFace, done);

    /// <summary>Shows the nose-strip bar; <paramref name="done"/> runs when it is full.</summary>
    public void ShowNoseBar(Action done) => ShowBar(BIZI, done);

    /// <summary>Shows the face-mask bar; <paramref name="done"/> runs when it is full.</summary>
    public void ShowMaskBar(Action done) => ShowBar(m_TumianMo, done);

    /// <summary>
    /// Without a built bar, done is dropped and never runs. Showing a second bar before the first
    /// is full replaces the first one's action.
    /// </summary>
    void ShowBar(Node? bar, Action done)
    {
        if (bar == null) return;
        Callback = done;
        ProgressPanel?.SetActive(true);
        bar.SetAsLastSibling();
        bar.GetComponent<TimedBar>()?.Restart();
    }

    public void OnSteamProgress(float v)
    {
        if (ZhengFaceFront != null) ZhengFaceFront.FillAmount = v;
        if (v < 1f) return;
        BarFull(ZhengFace);
        // Runs after the callback; OnSteamDone has set the same flag by then, so this matters only
        // when no such action was pending.
        SpaState.Of(Node.RequireHost()).ItemID4 = true;
    }

    public void OnNoseProgress(float v)
    {
        if (BIZIFront != null) BIZIFront.FillAmount = v;
        if (v >= 1f) BarFull(BIZI);
    }

    public void OnMaskProgress(float v)
    {
        if (TuMianMoFront != null) TuMianMoFront.FillAmount = v;
        if (v >= 1f) BarFull(m_TumianMo);
    }

    void BarFull(Node? bar)
    {
        bar?.SetActive(false);
        ProgressPanel?.SetActive(false);
        Tools.CreateStar(Node.RequireHost());
        var run = Callback;
        // Cleared before the call, so an action that shows another bar keeps the callback it
        // stores.
        Callback = null;
        run?.Invoke();
    }
}
