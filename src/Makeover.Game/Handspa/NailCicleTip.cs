using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Handspa;

/// <summary>The pulsing circle on a finger that has no design yet.</summary>
public sealed class NailCicleTip
{
    public readonly Node transform;
    public readonly Image? m_Img;
    public readonly NailEnumType m_nailEnumType;

    public NailCicleTip(Node rect, NailEnumType finger)
    {
        transform = rect;
        m_Img = rect.GetComponent<Image>();
        m_nailEnumType = finger;
        rect.TweenScale(rect.LocalScale * 0.8f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        HandSpaGameMgr.Instance.Dic_NailCicleTip[finger] = this;
    }

    /// <summary>Shows or hides the circle.</summary>
    public void SetImgEnable(bool on)
    {
        if (m_Img != null) m_Img.Enabled = on;
    }
}
