/*
 * Turns a node into one of the girl's two decorations: the constructor loads the sprite, files the
 * object in HeadSpaDataManager under its type and sets the starting alpha, which SetAphla can
 * change later.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Headspa;

/// <summary>A decoration image of the girl: the first page's (<c>spider</c>) or the washing page's (<c>xifa_spider</c>).</summary>
public sealed class Spider
{
    public readonly SpliderType spliderType;
    public readonly Node transform;
    public readonly Image? m_img;

    public Spider(Node transform, SpliderType type)
    {
        ArgumentNullException.ThrowIfNull(transform);
        this.transform = transform;
        spliderType = type;
        m_img = transform.GetComponent<Image>();
        // The enum member's name doubles as the sprite's name, so renaming a member breaks the
        // lookup; without a loader or a sprite the image keeps what it had.
        if (m_img != null && LoaderManager.Instance.loader?.GetSpriteFromAB(HeadSpaConstValue.HeadSpaCommon_AB, type.ToString()) is { } sprite)
        {
            m_img.Sprite = sprite;
            m_img.SetNativeSize();
        }
        // A later object of the same type replaces the earlier one here.
        HeadSpaDataManager.Instance.Dic_Spider[type] = this;
        if (type == SpliderType.xifa_spider)
        {
            SetAphla(0);
            transform.LocalPosition = new Vector2(0, 130);
        }
        else SetAphla(1);
    }

    /// <summary>White with <paramref name="alpha"/>, at once.</summary>
    public void SetAphla(float alpha)
    {
        if (m_img != null) m_img.Color = Color.White with { A = alpha };
    }
}
