using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Headspa;

/// <summary>The hair-mask smear over the hair: transparent at first, brushed on stroke by stroke.</summary>
public sealed class HairMaskTuMo
{
    public readonly Node transform;
    public readonly Image? m_Img;

    public HairMaskTuMo(Node transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        this.transform = transform;
        m_Img = transform.GetComponent<Image>();
    }

    /// <summary>The sprite name of recipe <paramref name="recipe"/>'s smear: recipe + 1 written twice (0 → "11").</summary>
    public static string SpriteName(int recipe)
    {
        var digit = (recipe + 1).ToString(CultureInfo.InvariantCulture);
        return digit + digit;
    }

    /// <summary>Gives the smear the colour of the mixed recipe.</summary>
    public void SetSprite(int recipe)
    {
        if (m_Img != null && LoaderManager.Instance.loader?.GetSpriteFromAB(HeadSpaConstValue.HeadSpaCommon_AB, SpriteName(recipe)) is { } sprite)
            m_Img.Sprite = sprite;
    }
}
