using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Headspa;

/// <summary>
/// The girl of the head spa: her stacked hair images ([0] before the wash, [1] in the washbasin, [2] wet,
/// [3] dried, [4] steamed; all but [0] start transparent), the water over the washing hair, and the layer
/// that holds the decoration images, the water, the smear and the lamp's front picture.
/// </summary>
public sealed class HeadSpaRole : Component
{
    public const int HairBeforeWash = 0, HairInBasin = 1, WetHair = 2, DriedHair = 3, SteamedHair = 4;

    /// <summary>The rinse counts up to this many touches before the water is fully opaque.</summary>
    public const float WaterTouches = 25f;

    public Node? m_Rect;
    public readonly List<Image> RoleContent = new();
    public Node? HeadSpaContent;
    public Image? water;

    /// <summary>The girl of the open head spa; null when none is open.</summary>
    public static HeadSpaRole? Instance => HeadSpaPanel.Instance?.Role;

    /// <summary>Finds the hair images, the water and the item layer; the hair after the first starts transparent.</summary>
    public void Resolve()
    {
        m_Rect = Node;
        RoleContent.Clear();
        for (var i = 0; i <= SteamedHair; i++) RoleContent.Add(Node.Require<Image>("Hair/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        water = Node.Require<Image>("Water");
        HeadSpaContent = Node.Require("HeadSpaContent");
        for (var i = 1; i < RoleContent.Count; i++) RoleContent[i].Color = Color.White with { A = 0 };
    }

    /// <summary>The hair image <paramref name="index"/>, or null (logged) when the layout has fewer.</summary>
    public Image? Hair(int index)
    {
        if (index >= 0 && index < RoleContent.Count) return RoleContent[index];
        Host?.Log.Error($"The head spa girl has no hair image {index}.");
        return null;
    }

    /// <summary>Sets hair image <paramref name="index"/> to white with <paramref name="alpha"/> at once.</summary>
    public void SetHairAlpha(int index, float alpha)
    {
        if (Hair(index) is { } hair) hair.Color = Color.White with { A = alpha };
    }

    /// <summary>The water over the washing hair: alpha <paramref name="count"/> / 25, opaque from 25 on.</summary>
    public void SetWaterAphla(int count)
    {
        if (water != null) water.Color = Color.White with { A = Math.Clamp(count / WaterTouches, 0f, 1f) };
    }
}
