/*
 * Runs one hair that the scissors can cut: Resolve looks up the child nodes, Oninit places the
 * hair and starts its arrow tween, and a trigger contact does the cutting. The hairs share
 * HeadSpaDataManager's List_HairLineItemCon, and a cut hair takes itself out of it. Resolve has to
 * run before Oninit, which skips the parts that are still null.
 */
using System.Numerics;
using Makeover.Engine.Input;
using Makeover.Engine.Physics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;
using Makeover.Game.Services;

namespace Makeover.Game.Headspa;

/// <summary>A split hair: the scissors' blades cut it once, and the last one cut finishes their step.</summary>
public sealed class HairLineItemCon : Component, ITriggerHandler
{
    public Node? rect;
    public Node? m_rect;
    public Image? hair_child_img;
    public Image? arrow_img;
    public Node? arrow_rect;
    public int _index;
    public Tween? arrow_tw;
    public BoxTrigger? m_boxCollider2D;

    /// <summary>True once cut.</summary>
    public bool Cut { get; private set; }

    /// <summary>Finds the hair's parts once its layout is built.</summary>
    public void Resolve()
    {
        m_rect = Node;
        rect = Node.Find("rect");
        hair_child_img = Node.Find("rect/hair")?.GetComponent<Image>();
        arrow_rect = Node.Find("rect/arrow");
        arrow_img = arrow_rect?.GetComponent<Image>();
        m_boxCollider2D = Node.GetComponent<BoxTrigger>();
    }

    /// <summary>Places the hair and starts its arrow's sway (hidden until the scissors are picked up).</summary>
    public void Oninit(Vector2 position, float rotation, int index)
    {
        _index = index;
        Node.LocalPosition = position;
        if (rect != null) rect.LocalRotation = rotation;
        arrow_img?.Node.SetActive(false);
        // The random leg of 1 to 1.5 seconds keeps several arrows from swaying in step; the
        // endless tween is kept so that ArrowShowState can pause and resume it.
        if (arrow_rect != null)
            arrow_tw = arrow_rect.TweenLocalPosition(new Vector2(0, 160), 1f + Random.Shared.NextSingle() * 0.5f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void ArrowShowState(bool show)
    {
        arrow_img?.Node.SetActive(show);
        if (show) arrow_tw?.Play();
        else arrow_tw?.Pause();
    }

    public void OnTriggerEnter(Trigger other)
    {
        // The search climbs through the parents, so a collider on a child node of the scissors
        // counts too.
        if (Cut || other.Node.GetComponentInParent<HeadSpaItemJianDao>() == null) return;
        Cut = true;
        if (m_boxCollider2D != null) m_boxCollider2D.Enabled = false;
        var host = Node.RequireHost();
        rect?.TweenLocalPositionY(-host.ScreenHeight, 2f).SetEase(Ease.InSine);
        hair_child_img?.TweenAlpha(0, 1f).SetEase(Ease.OutSine);
        arrow_img?.Node.SetActive(false);
        var data = HeadSpaDataManager.Instance;
        // Removal comes before the count check: with two hairs left, the first cut leaves 1 and
        // returns, the second leaves 0 and reports the step.
        data.List_HairLineItemCon.Remove(this);
        if (data.List_HairLineItemCon.Count > 0) return;
        Tools.CreateStar(host);
        HeadSpaPanel.Instance?.JudgeAlStepComplete(_index);
        AnalyticsMgr.Instance.EventHairSpaTrack("scissors");
    }

    public void OnTriggerExit(Trigger other) { }
}
