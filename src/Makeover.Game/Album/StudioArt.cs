using Makeover.Engine.Graphics;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

/// <summary>The sprites of the photo studio and the card screens, from the two loaders.</summary>
public static class StudioArt
{
    /// <summary>The bundle of the card page's and the studio's own sprites.</summary>
    public const string CardUi = "CardUI";

    /// <summary>The bundle of the card's head pictures and frames.</summary>
    public const string HeadIcon = "headIcon";

    /// <summary>The bundle of the heroine's heads on photos and on the card: the head choice's own pictures.</summary>
    public const string ScreenShootHead = "SelectHead";

    /// <summary>The card and album background when the card has chosen none.</summary>
    public const int DefaultCardBackground = 1081;

    /// <summary>The studio's backdrop for an origin code; null keeps the layout's.</summary>
    public static Sprite? Backdrop(int origin, string? plotBackdrop)
    {
        if (origin == PhotoOrigins.Makeup) return LoaderManager.Instance.loader?.GetSpriteFromAB(ConstCenter.atlas_UI, "makeup");
        var name = origin == PhotoOrigins.PlotResult ? plotBackdrop : PhotoOrigins.BackdropName(origin);
        return string.IsNullOrEmpty(name) ? null : Item(name);
    }

    /// <summary>A sprite of the item bundle of that name (stickers, frames, backgrounds).</summary>
    public static Sprite? Item(string name) => LoaderManager.Instance.loader?.GetABSprite(name);

    /// <summary>A sprite of the card screens' own bundle.</summary>
    public static Sprite? Card(string name) => DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(CardUi, name);

    /// <summary>A head picture or frame of the card.</summary>
    public static Sprite? Head(int id) => DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(HeadIcon, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The heroine's head of that name.</summary>
    public static Sprite? HeroineHead(string name) =>
        string.IsNullOrEmpty(name) ? null : DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(ScreenShootHead, name);
}
