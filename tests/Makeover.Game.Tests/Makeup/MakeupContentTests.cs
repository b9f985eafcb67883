/*
 * Checks the shipped data and art without opening the studio. Load starts a headless host and
 * fills the item and category tables in MakeupData.Instance, so each test calls it before reading
 * those tables. The tests then walk the tables, looking up sprites through an AtlasLoader or
 * default faces through a LocalDataManager on the same host. An item or category added to the
 * tables is covered without a change here, while levels, slot names and button looks are listed by
 * hand.
 */
using System.Globalization;
using Makeover.Engine;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>The studio's shipped content: every item's art where the studio looks for it, and the default faces.</summary>
public class MakeupContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// this holds just the host of the running case.
    /// </summary>
    readonly List<IDisposable> _made = new();

    public void Dispose()
    {
        foreach (var made in _made) made.Dispose();
    }

    (HeadlessHost Game, AtlasLoader Loader, GameDataManager Data) Load()
    {
        var game = new HeadlessHost();
        var data = GameDataManager.Instance;
        TableManager.Instance.LoadTable(ConstCenter.Path_DressItem, MakeupData.Instance.DressAllItem, MakeupTableJson.Default.DressObject);
        // Keyed by category number: items find their entry with (int)item.BigEquipTypeID.
        TableManager.Instance.LoadFilePathTable(ConstCenter.Path_FilePath, MakeupData.Instance.DressItemPath, MakeupTableJson.Default.DressPath);
        // Registered here and not disposed by the tests, so the host is released even when an
        // assertion throws.
        _made.Add(game);
        return (game, new AtlasLoader(game.Host), data);
    }

    [Fact]
    public void Every_item_has_its_piece_icon_and_for_rubbed_ones_a_readable_copy_of_the_same_size()
    {
        var (game, loader, data) = Load();
        // Gaps are gathered and asserted once at the end, so one run names all the missing art and
        // does not stop at the first.
        var missing = new List<string>();
        foreach (var item in MakeupData.Instance.DressAllItem.Values)
        {
            // Sprites are named by the item's id, so the digits must not depend on the machine's
            // culture.
            var id = item.ID.ToString(CultureInfo.InvariantCulture);
            var path = MakeupData.Instance.DressItemPath[(int)item.BigEquipTypeID];
            // The pattern rejects a null result as well as a sprite flagged IsMissing.
            if (loader.GetABSprite(id) is not { IsMissing: false }) missing.Add($"piece {id}");
            // The item a category names as its DeleteID needs no icon, though the line above still
            // asks for its piece.
            if (item.ID != path.DeleteID && loader.GetSpriteFromAB(path.picName!, id) is not { IsMissing: false }) missing.Add($"icon {id}");
            // RubSettings.For gives null for categories that are not rubbed on; their items need
            // no readable copy.
            if (RubSettings.For(item.BigEquipTypeID) is not { } rub) continue;
            var sprite = loader.LoadSprite(rub.Folder + id);
            var pixels = ReadableArt.Of(game.Host).Pixels(game.Host, sprite);
            if (sprite == null || pixels == null) { missing.Add($"rubbed piece {id}"); continue; }
            // A difference in size fails at once and is not added to the list.
            Assert.Equal(sprite.NativeSize, new System.Numerics.Vector2(pixels.Width, pixels.Height));
        }
        foreach (var path in MakeupData.Instance.DressItemPath.Values)
        {
            if (loader.GetSpriteFromAB(ConstCenter.atlas_Hotizontal, path.picName!) == null) missing.Add($"tab {path.picName}");
            if (loader.GetSpriteFromAB(ConstCenter.atlas_MakeUpIconBG, path.picName!) == null) missing.Add($"tab {path.picName} (not selected)");
        }
        foreach (var look in new[] { "LittleSelect", "LittleUnSelect", "CancleSelect", "CancleUnSelect", "BigSelect", "BigUnSelect", "Complete", "UnComplete", "Video_Open", "Video_Close", "makeup" })
            if (loader.GetSpriteFromAB(ConstCenter.atlas_UI, look) == null) missing.Add(look);
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(1000)]
    public void Every_level_ships_a_default_face_of_studio_items(int level)
    {
        var (game, _, data) = Load();
        var face = new LocalDataManager(game.Host).ReadStreamingAssetData<LocalRoleData>($"MakeUp/MakeUpDir/MakeUpDataSave{level}.data");
        Assert.NotNull(face);
        Assert.Equal(level, face.SaveNameID);
        Assert.All(face.Dic.Keys, id => Assert.True(MakeupData.Instance.DressAllItem.ContainsKey(id)));
        // The save describes each piece in two maps, and an id found in only one of them would be
        // half a piece.
        Assert.Equal(face.Dic.Keys.Order(), face.SpineMakeUpData.Keys.Order());
        // The kept categories show their plain default from the start.
        Assert.Superset(new HashSet<int> { 128, 131, 161, 171 }, face.Dic.Keys.ToHashSet());
    }

    [Fact]
    public void Every_item_names_its_skeleton_slot_and_a_third_or_so_are_unlocked_by_video()
    {
        var (_, _, data) = Load();
        string[] slots = ["HZ_MD", "HZ_BD", "HZ_CD", "HZ_ED", "HZ_SH", "HZ_YY", "HZ_YX"];
        Assert.All(MakeupData.Instance.DressAllItem.Values, item => Assert.Contains(item.slotsID, slots));
        // Despite its name, a set isUnlock marks an item that still needs a video. The cast to
        // double keeps the division from being cut down to 0.
        var locked = MakeupData.Instance.DressAllItem.Values.Count(i => i.isUnlock) / (double)MakeupData.Instance.DressAllItem.Count;
        // A range and not an exact share, so items can be added freely: of 100 items, 25 to 45 may
        // be locked.
        Assert.InRange(locked, 0.25, 0.45);
    }
}
