/*
 * Fills the studio's bottom menu from the album tables. ScreenInit calls BuildStickerMenus after
 * it has found the two parent nodes, and Destroy clears the album's menu state again. The order
 * inside is fixed: lists and tabs first, then the cells that go into those lists, then the
 * unlocked marks and the opening category.
 */
using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

// The sticker and frame menu under the photo: one tab and one list per category, one cell per record.
public sealed partial class ScreenShootPanel
{
    void BuildStickerMenus(GameHost host)
    {
        var album = AlbumData.Of(host);
        album.ClearStickerMenus();
        // Category keys are expected to run from 1 without a gap. With keys 1, 2 and 4 the count
        // is 3, so key 3 is logged and key 4 is not reached.
        for (var k = 1; k <= album.TagsPathDic.Count; k++)
        {
            if (!album.TagsPathDic.TryGetValue(k, out var path))
            {
                Log.Error($"The sticker category table has no category {k}.");
                continue;
            }
            var category = (TagsType)path.ID;
            var name = category.ToString();
            _ = new TagsVerticalScrollItem(host.Instantiate(Vertical_Scroll_Item, VerticalParent, name), category);
            _ = new TagsHorizontalItem(host.Instantiate(Horzontal_Item, HorzontalPatent, name), category);
        }

        foreach (var record in album.TagsObjectDic.Values)
        {
            // A record whose category got no list above is logged and left out, and the rest still
            // build.
            if (!album.TagsVerticalItem.TryGetValue(record.categoryId, out var list))
            {
                Log.Warn($"Sticker {record.ID} is of category {record.categoryId}, which has no list.");
                continue;
            }
            var cell = host.Instantiate(Vertical_Item, list.CreateTransForm, record.ID.ToString(CultureInfo.InvariantCulture));
            album.TagsAllGridItem[record.ID] = new TagsGirlItem(cell, record);
        }

        // This needs the cells in place, because it looks each saved id up among the locked ones;
        // an id with no locked cell is skipped.
        foreach (var id in GameDataManager.Of(host)._GameData.GetTagsItem())
            if (album.TagsAllLockItem.TryGetValue(id, out var locked)) locked.SetAdsItem(false);

        if (album.TagsVerticalItem.TryGetValue(album.currentTagsOpenGroup, out var open)) open.SetCanvasActive(true);
        if (album.TagsHorzontalItem.TryGetValue(album.currentTagsOpenGroup, out var tab)) tab.SetBGActive(true);
    }
}
