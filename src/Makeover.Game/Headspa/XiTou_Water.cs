using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;

namespace Makeover.Game.Headspa;

/// <summary>The water over the wet hair; it fades with the wash and the drying.</summary>
public sealed class XiTou_Water
{
    public const float FadeSeconds = 0.3f;

    public readonly Node transform;
    public readonly Image? m_img;

    public XiTou_Water(Node transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        this.transform = transform;
        m_img = transform.GetComponent<Image>();
    }

    /// <summary>Fades to <paramref name="alpha"/> over 0.3 s.</summary>
    public void SetAphla(float alpha) => m_img?.TweenAlpha(alpha, FadeSeconds);
}
