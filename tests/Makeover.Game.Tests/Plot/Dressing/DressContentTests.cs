/*
 * Compares the shipped dress and makeup tables with the shipped art, so that a row without a
 * skeleton, attachment, picture or thumbnail fails here by item number. The constructor fills the
 * shared table singletons and then builds an atlas loader on a headless game; the tests walk the
 * tables through that loader. AssertDressable does the checking for dress and makeup items alike,
 * with the heroine's own skeleton telling which slots the figure has. The last test hands the
 * loader path-like names and expects nothing back.
 */
using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Skeletons;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Plot.Dressing;

/// <summary>The shipped item art: every dress and makeup item can be dressed, and every dress item has a thumbnail.</summary>
public sealed class DressContentTests : IDisposable
{
    readonly HeadlessHost _game = new();
    readonly DressUp_AtlasLoader _loader;

    public DressContentTests()
    {
        DressUp_GameDataMgr.Instance.Init();
        GameDataManager.Instance.LoadTables();
        MakeupData.Instance.LoadItemTables();
        _loader = new DressUp_AtlasLoader(_game.Host);
    }

    public void Dispose()
    {
        // The data root may not exist when the test ends, and that must not turn a passed test
        // into a failed one.
        try { Directory.Delete(_game.DataRoot, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    // Each attachment must be in the item's default skin at the slot's index and show art that ships.
    void AssertDressable(int id, IEnumerable<string> slots, SkeletonData body)
    {
        var data = _loader.GetSkeletonDataAsset(Id(id), PlotSpineDressing.ItemSkeletonAsset);
        Assert.True(data != null, $"item {id} has no skeleton data");
        foreach (var slot in slots)
        {
            Assert.True(body.FindSlotIndex(slot) >= 0, $"item {id}: the heroine has no slot {slot}");
            // An attachment is named after item and slot, such as 2001_TF_F. The slot index is
            // looked up in the item's own skeleton, not in the body's, because the skin belongs to
            // the item.
            var attachment = data!.DefaultSkin.GetAttachment(data.FindSlotIndex(slot), $"{id}_{slot}");
            Assert.True(attachment != null, $"item {id} has no attachment {id}_{slot}");
            Assert.True(_game.Resources.Exists(attachment!.SpritePath + ".svg"), $"{attachment.Name}: no art {attachment.SpritePath}");
        }
    }

    [Fact]
    public void Every_dress_item_has_a_skeleton_whose_default_skin_holds_an_attachment_for_each_of_its_slots()
    {
        var body = SkeletonData.Load(_game.Host, DressingWorld.BodyPath);
        // With a null Match the comparison is null > 0, which is false, so items without slots
        // drop out here and Match can be used below.
        var items = DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem.Values.Where(i => i.Match?.slotsId.Count > 0).ToList();
        // Keeps the loop from passing without checking anything when the table loads empty or cut
        // short.
        Assert.True(items.Count > 90);
        foreach (var item in items) AssertDressable(item.ID, item.Match!.slotsId, body);
        Assert.Equal(0, _game.Log.Count(Makeover.Engine.Core.LogLevel.Error));
    }

    [Fact]
    public void Every_makeup_item_has_a_skeleton_with_its_face_slot_attachment()
    {
        var body = SkeletonData.Load(_game.Host, DressingWorld.BodyPath);
        var items = MakeupData.Instance.DressAllItem.Values.Where(i => !string.IsNullOrEmpty(i.slotsID)).ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            Assert.StartsWith("HZ_", item.slotsID, StringComparison.Ordinal);
            // A makeup item names a single slot instead of a list, so it is wrapped to share the
            // check.
            AssertDressable(item.ID, [item.slotsID!], body);
        }
    }

    [Fact]
    public void Every_dress_item_has_a_thumbnail_in_its_category_s_bundle()
    {
        var paths = DressUp_GameDataMgr.Instance.Dic_FileDressPath;
        foreach (var item in DressUp_GameDataMgr.Instance.Dic_DressObjectAllItem.Values)
        {
            // The category's enum number is the key into the path table, whose picName names the
            // bundle.
            var bundle = paths[(int)item.BigEquipTypeID].picName!;
            Assert.True(_loader.GetSpriteFromAB(bundle, Id(item.ID)) != null, $"item {item.ID} has no thumbnail in {bundle}");
        }
    }

    /// <summary>
    /// "2001/../../Body" goes down one level and up two, so it ends beside the item folder instead
    /// of inside it; the third row climbs the same way through the asset name.
    /// </summary>
    [Theory]
    [InlineData("..", "skeleton_SkeletonData")]
    [InlineData("2001/../../Body", "body")]
    [InlineData("2001", "../../Body/body")]
    [InlineData("", "skeleton_SkeletonData")]
    public void Skeleton_names_that_would_leave_the_item_folder_load_nothing(string bundle, string asset)
    {
        Assert.Null(_loader.GetSkeletonDataAsset(bundle, asset));
    }
}
