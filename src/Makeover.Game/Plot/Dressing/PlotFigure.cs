using Makeover.Engine.Skeletons;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Dressing;

/// <summary>
/// Shows a character as the large figure of a dialogue line. The heroine wears the head the player
/// chose on the title screen, face and hair, as its picture shows it; the other characters get faces of
/// their own, so two of them side by side never look like twins, and wear the hair of their record. The
/// outfit, hair colour and breathing come from <see cref="PlotSpineMgr"/>.
/// </summary>
public static class PlotFigure
{
    /// <summary>The skin of each head name of the title screen.</summary>
    public static readonly IReadOnlyDictionary<string, string> HeadSkins = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [DressUp_GameData.DefaultHead] = "head1",
        [PlotStartPanel.LeftHead] = "head2",
        [PlotStartPanel.RightHead] = "head3",
    };

    /// <summary>Puts <paramref name="character"/>'s face on the figure, then dresses it as the character.</summary>
    public static PlotSpineMgr Dress(SkeletonView view, DressUp_Character character)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(character);
        // The face first: the outfit's hair then goes over it.
        var skin = SkinOf(character);
        if (view.HasSkeleton && view.SkeletonData?.FindSkin(skin) != null) view.Skeleton.SetSkin(skin);
        return new PlotSpineMgr(view, character, keepOwnHair: PlotItem.KindOf(character) == UserType.player);
    }

    /// <summary>Puts the head the player chose on the heroine's figure of the dress-up screens.</summary>
    public static void WearHeroineHead(SkeletonView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var head = DressUp_GameDataMgr.Instance._GameData.GetHeadName();
        var skin = HeadSkins.TryGetValue(head, out var s) ? s : HeadSkins[DressUp_GameData.DefaultHead];
        if (view.HasSkeleton && view.SkeletonData?.FindSkin(skin) != null) view.Skeleton.SetSkin(skin);
    }

    /// <summary>The heroine's chosen face, or one of the three faces by character id.</summary>
    public static string SkinOf(DressUp_Character character)
    {
        if (PlotItem.KindOf(character) == UserType.player)
        {
            var head = DressUp_GameDataMgr.Instance._GameData.GetHeadName();
            return HeadSkins.TryGetValue(head, out var skin) ? skin : HeadSkins[DressUp_GameData.DefaultHead];
        }
        return "head" + (character.ID % 3 + 1);
    }
}
