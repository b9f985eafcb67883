using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Input;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>
/// A fly on the girl's scalp: seen only in the magnifier's reading view, where it grows, points its
/// arrow and is tapped away. The last fly tapped finishes the magnifier's step.
/// </summary>
public sealed class FlyItemCon : Component, IPointerDownHandler
{
    public Node? rect;
    public Node? m_rect;
    public Image? fly_child_img;
    public Image? arrow_img;
    public Node? arrow_rect;
    public int _index;
    public Tween? arrow_tw;
    public Tween? finger_tw;
    public Image? finger_img;
    public Node? finger_rect;
    public float scale = 1f;
    public float scaleMuti = 0.3f;

    /// <summary>True once the fly has been tapped away.</summary>
    public bool Gone { get; private set; }

    /// <summary>Finds the fly's parts once its layout is built.</summary>
    public void Resolve()
    {
        m_rect = Node;
        rect = Node.Find("rect");
        fly_child_img = Node.Find("rect/fly")?.GetComponent<Image>();
        arrow_rect = Node.Find("rect/arrow");
        arrow_img = arrow_rect?.GetComponent<Image>();
        finger_rect = Node.Find("rect/finger");
        finger_img = finger_rect?.GetComponent<Image>();
    }

    /// <summary>Places the fly and starts its arrow's sway (hidden until shown) and its tap hint's pulse.</summary>
    public void Oninit(Vector2 position, float rotation, int index)
    {
        _index = index;
        Node.LocalPosition = position;
        if (rect != null) rect.LocalRotation = rotation;
        arrow_img?.Node.SetActive(false);
        if (arrow_rect != null)
            arrow_tw = arrow_rect.TweenLocalPosition(new Vector2(28, 98), 1f + Random.Shared.NextSingle() * 0.5f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        scale = 0.8f + Random.Shared.NextSingle() * 0.2f;
        if (rect != null) rect.LocalScale = new Vector2(scale, scale);
        if (finger_rect != null) finger_tw = finger_rect.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Shows the arrow and enlarges the fly under the magnifier, or hides the arrow.</summary>
    public void ArrowShowState(bool show)
    {
        arrow_img?.Node.SetActive(show);
        if (show)
        {
            arrow_tw?.Play();
            if (rect != null) rect.LocalScale = new Vector2(scale + scaleMuti, scale + scaleMuti);
        }
        else arrow_tw?.Pause();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var data = HeadSpaDataManager.Instance;
        if (!data.FangDaJingIsReadyed || Gone) return;
        Gone = true;
        var host = Node.RequireHost();
        rect?.TweenLocalPositionY(-host.ScreenHeight, 2f).SetEase(Ease.InSine);
        fly_child_img?.TweenAlpha(0, 1f).SetEase(Ease.OutSine);
        arrow_img?.Node.SetActive(false);
        foreach (var fly in data.List_FlyItemCon)
            if (fly.finger_img is { } hint && hint.Alpha != 0) hint.Color = Color.White with { A = 0 };
        data.List_FlyItemCon.Remove(this);
        if (data.List_FlyItemCon.Count > 0) return;
        Tools.CreateStar(host);
        HeadSpaPanel.Instance?.JudgeAlStepComplete(_index);
        AnalyticsMgr.Instance.EventHairSpaTrack("magnifier2");
    }
}
