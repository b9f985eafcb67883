/*
 * Fill installs four lookups on the host's DailyRewardItems, through which the daily reward reads
 * the dress-up and makeup tables. Nothing is looked up until a delegate runs, so each call sees
 * the tables as they are then. Rewards of kind dress resolve through the dress-up tables; every
 * other kind is treated as makeup.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Challenge;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Boot;

/// <summary>The daily reward's view of the dress-up's and the studio's items: those behind a video and their thumbnails.</summary>
public static class DailyRewardRoutes
{
    public static void Fill(GameHost host)
    {
        var items = DailyRewardItems.Of(host);
        // A true isUnlock marks an item that needs a video, not one already open.
        items.DressBehindVideo = () => DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem.Values.Where(i => i.isUnlock).Select(i => i.ID);
        items.MakeupBehindVideo = () => MakeupData.Instance.DressAllItem.Values.Where(i => i.isUnlock).Select(i => i.ID);
        items.ThumbnailBundle = item => item.Kind == OFT_RewardType.dress ? DressBundle(item.Id) : MakeupBundle(item.Id);
        items.ThumbnailTint = item => item.Kind == OFT_RewardType.dress && IsHairColour(item.Id) ? HairColour(host, item.Id) : Color.White;
    }

    static string? DressBundle(int id)
    {
        var data = DressUp_GameDataMgr.Instance;
        // An unknown item, or a type without a path row, gives null rather than an exception.
        return data.Dic_DressObjectAllItem.TryGetValue(id, out var item) && data.Dic_FileDressPath.TryGetValue((int)item.BigEquipTypeID, out var path)
            ? path.picName
            : null;
    }

    static string? MakeupBundle(int id)
    {
        var data = MakeupData.Instance;
        return data.DressAllItem.TryGetValue(id, out var item) && data.DressItemPath.TryGetValue((int)item.BigEquipTypeID, out var path)
            ? path.picName
            : null;
    }

    static bool IsHairColour(int id) =>
        DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem.TryGetValue(id, out var item) && item.BigEquipTypeID == DressUp_BigEquipType.Color;

    static Color HairColour(GameHost host, int id)
    {
        // A missing colour key costs only the tint: the thumbnail falls back to white and a
        // warning is logged.
        try { return DressUp_ColorMgr.Instance.SetIdColor(id); }
        catch (KeyNotFoundException e)
        {
            host.Log.Warn($"{e.Message} The daily reward's hair colour shows untinted.");
            return Color.White;
        }
    }
}
