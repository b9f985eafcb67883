using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Album;

/// <summary>Dresses a figure as a friend's card photo shows it: the photo's outfit, then its hair colour.</summary>
public static class CardPhotoFigure
{
    /// <summary>
    /// Every outfit slot back to the default, then each item of the photo in list order, then the hair
    /// colour. An item the dress table lacks is logged and skipped.
    /// </summary>
    public static void Dress(GameHost host, SkeletonView view, CardPhotoCfg photo)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(photo);
        if (!view.HasSkeleton) return;
        var skeleton = view.Skeleton;
        PlotSpineDressing.SetDefaultSlot(host, skeleton);
        var items = DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem;
        foreach (var id in photo.group ?? [])
        {
            if (!items.TryGetValue(id, out var item))
            {
                host.Log.Error($"Card photo {photo.ID} wears item {id}, which the dress table '{DressUp_GameDataMgr.Path_DressUp}' does not have.");
                continue;
            }
            foreach (var slot in item.Match?.slotsId ?? [])
                PlotSpineDressing.PutOnSlot(host, skeleton, id, slot);
        }
        PlotSpineDressing.TintHair(host, skeleton, photo.itemColor);
    }
}
