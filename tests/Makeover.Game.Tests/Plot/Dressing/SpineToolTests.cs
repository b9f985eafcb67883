/*
 * Exercises SpineTool, which dresses the heroine by changing slot colours and attachments; a slot
 * with alpha 0 is hidden but can keep its attachment. Each test gets a new DressingWorld, which
 * loads the tables and binds the tool to the figure. DressOn with an item puts on that one, while
 * DressOn without arguments works from the worn outfit in Dic_PlotSpineData and the loaded makeup,
 * and applies the hair colour. Many tests call DressUpDefaultSlot first to start from a known
 * figure. The later ones cover saved records, animations and the makeup test button.
 */
using Makeover.Engine.Core;
using Makeover.Game.Challenge;
using Makeover.Game.Core.GameState;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Plot.Dressing;

/// <summary>The dresser of the dress-up figure on the real heroine skeleton and the shipped item art.</summary>
public sealed class SpineToolTests : IDisposable
{
    readonly DressingWorld _world = new();

    SpineTool Tool => _world.Tool;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_default_slots_leave_only_the_front_hair_and_its_highlight_and_no_one_piece_dress()
    {
        // With each outfit slot made visible first, the two names left below are the ones the call
        // itself keeps.
        foreach (var slot in PlotSpineDressing.OutfitSlots) _world.Slot(slot).Color = Color.White;

        Tool.DressUpDefaultSlot();

        Assert.Equal(["TF_F", "TF_LIGHT"], _world.ShownOutfitSlots);
        Assert.False(_world.Shown("TF_B"));
        Assert.False(Tool.IsDressLYQ());
        // Attachments are left where they are: the head's own front hair still shows.
        Assert.NotNull(_world.Slot("TF_F").Attachment);
    }

    [Fact]
    public void The_equip_rules_dress_through_the_dresser_once_it_exists()
    {
        // DressingWorld sets the rules instance before it touches SpineTool and never assigns
        // Dresser, so the link has to be made by the game code itself.
        Assert.Same(Tool, _world.Rules.Dresser);
    }

    [Fact]
    public void A_hair_colour_tints_only_the_shown_hair_and_the_highlight_shows_untinted()
    {
        Tool.DressUpDefaultSlot();
        // Red with alpha 0 is both hidden and tinted, so white afterwards proves that visibility
        // and colour were both reset.
        _world.Slot("TF_LIGHT").Color = new Color(1, 0, 0, 0);
        var pink = _world.Data.Dic_PlotHairColor[3004];

        Tool.HairColor(3004);

        Assert.Equal(pink, _world.Slot("TF_F").Color);
        // The back hair was hidden by the default slots. Writing the opaque tint to it would make
        // it appear, so hidden hair has to be skipped.
        Assert.Equal(0, _world.Slot("TF_B").Color.A);
        Assert.Equal(Color.White, _world.Slot("TF_LIGHT").Color);

        // Called without an ID, it puts the shown hair back to white and still leaves the hidden
        // back hair hidden.
        Tool.HairColor();
        Assert.Equal(Color.White, _world.Slot("TF_F").Color);
        Assert.Equal(0, _world.Slot("TF_B").Color.A);
    }

    [Fact]
    public void An_item_puts_on_every_slot_it_lists_with_attachments_named_after_it()
    {
        Tool.DressUpDefaultSlot();

        // TF_B starts hidden, so the item has to bring back the slot's alpha as well as swap its
        // attachment.
        Tool.DressOn(_world.Item(2001));

        foreach (var slot in new[] { "TF_F", "TF_B", "TF_LIGHT" })
        {
            Assert.True(_world.Shown(slot), slot);
            Assert.Equal($"2001_{slot}", _world.Slot(slot).Attachment?.Name);
        }
        Assert.NotNull(Tool.itemSkin);
        Assert.Equal(0, _world.Errors);
    }

    [Fact]
    public void Newly_put_on_hair_takes_the_worn_hair_colour()
    {
        Tool.DressUpDefaultSlot();
        // Set before the item goes on, because DressOn reads the worn colour while it shows the
        // new hair.
        _world.Data.HairColor = 3006;

        Tool.DressOn(_world.Item(2007));

        Assert.Equal(_world.Data.Dic_PlotHairColor[3006], _world.Slot("TF_F").Color);
        Assert.Equal(_world.Data.Dic_PlotHairColor[3006], _world.Slot("TF_B").Color);
    }

    [Theory]
    [InlineData(4008, new[] { "SS_LS", "SS_LB", "SS_RS", "SS_RB", "SS_M" })] // a crop top lists only SS_M
    [InlineData(5003, new[] { "XS_B", "XS_F" })]
    [InlineData(9009, new[] { "PS_SLL", "PS_SLR" })]
    public void Taking_an_item_off_hides_its_slots_and_a_garment_hides_the_whole_garment(int id, string[] hidden)
    {
        foreach (var slot in PlotSpineDressing.OutfitSlots) _world.Slot(slot).Color = Color.White;
        // Remembered so that the end of the test can tell hiding a slot from emptying it.
        var attachment = _world.Slot(hidden[0]).Attachment;

        Tool.PutDown(_world.Item(id));

        foreach (var slot in hidden) Assert.False(_world.Shown(slot), slot);
        // Each slot was visible before, so the count proves that nothing outside the expected list
        // was hidden. For 5003 that means exactly two fewer than the full list.
        Assert.Equal(PlotSpineDressing.OutfitSlots.Count - hidden.Length, _world.ShownOutfitSlots.Length);
        Assert.Same(attachment, _world.Slot(hidden[0]).Attachment);
    }

    [Fact]
    public void Dressing_the_whole_outfit_puts_on_every_worn_item_and_then_the_hair_colour()
    {
        Tool.DressUpDefaultSlot();
        // Filling the worn outfit directly bypasses the equip rules, so only the dressing itself
        // is tested.
        foreach (var id in new[] { 2003, 4003, 5002, 7001, 8001, 10003 }) _world.Data.Dic_PlotSpineData[id] = _world.Item(id);
        _world.Data.HairColor = 3004;

        Tool.DressOn();

        foreach (var (id, item) in _world.Data.Dic_PlotSpineData)
            foreach (var slot in item.Match!.slotsId)
                Assert.Equal($"{id}_{slot}", _world.Slot(slot).Attachment?.Name);
        // The default slots had hidden TF_B, so the full tint here needs hair 2003 put on first
        // and the colour applied to it.
        Assert.Equal(_world.Data.Dic_PlotHairColor[3004], _world.Slot("TF_B").Color);
        Assert.Equal(0, _world.Errors);
    }

    [Fact]
    public void Making_room_for_a_dress_and_the_default_cloth_change_the_worn_outfit_and_the_figure()
    {
        Tool.DressUpDefaultSlot();
        foreach (var id in new[] { 4004, 5007 }) _world.Data.Dic_PlotSpineData[id] = _world.Item(id);
        (_world.Data.CoastID, _world.Data.PaintID) = (4004, 5007);
        Tool.DressOn();

        // Takes coat 4004 and lower garment 5007 out of the worn outfit and hides their slots
        // before the dress goes on.
        Tool.OnDressLYQ();
        Tool.DressOn(_world.Item(6004));

        Assert.True(Tool.IsDressLYQ());
        Assert.Empty(_world.Data.Dic_PlotSpineData.Keys.Intersect([4004, 5007]));
        Assert.DoesNotContain(_world.ShownOutfitSlots, s => s.StartsWith("SS_", StringComparison.Ordinal) || s.StartsWith("XS_", StringComparison.Ordinal));

        Tool.PutDown(_world.Item(6004));
        // The entry is removed by hand so that the worn outfit no longer names the dress when the
        // default garments go on.
        _world.Data.Dic_PlotSpineData.Remove(6004);
        Tool.DefaultCloth();

        Assert.False(Tool.IsDressLYQ());
        // The basic garments 241 and 251 are worn now; the earlier 4004 and 5007 do not come back.
        Assert.Equal((241, 251), (_world.Data.CoastID, _world.Data.PaintID));
        Assert.Equal("241_SS_M", _world.Slot("SS_M").Attachment?.Name);
        Assert.Equal("251_XS_F", _world.Slot("XS_F").Attachment?.Name);
        Assert.True(_world.Shown("SS_M") && _world.Shown("XS_F") && _world.Shown("XS_B"));
    }

    [Fact]
    public void An_item_without_skeleton_data_is_logged_and_leaves_its_slot_shown_empty()
    {
        Tool.DressUpDefaultSlot();
        // One slot exists on the figure and one does not, and the ID has no skeleton data, so a
        // single call meets both kinds of failure.
        var ghost = new PlotDressObject { ID = 999999, BigEquipTypeID = DressUp_BigEquipType.Bag, Match = new DressUp_MatchTap { slotsId = ["PS_CB", "NO_SUCH_SLOT"] } };

        Tool.DressOn(ghost);

        // Showing the slot does not depend on finding its art: the colour is visible while the
        // attachment is null, so nothing is left over from an earlier item.
        Assert.True(_world.Shown("PS_CB"));
        Assert.Null(_world.Slot("PS_CB").Attachment);
        Assert.True(_world.Headless.Log.Contains("999999"));
        Assert.True(_world.Headless.Log.Contains("NO_SUCH_SLOT"));
    }

    [Fact]
    public void During_a_challenge_items_and_hair_colours_count_as_worn_until_taken_off()
    {
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        var challenge = LevelChallengeDataMgr.Instance;

        Tool.DressOn(_world.Item(7006));
        Tool.HairColor(3002);
        // Items and hair colours share one list, in the order in which they were put on.
        Assert.Equal([7006, 3002], challenge.DressClothesID);

        Tool.PutDown(_world.Item(7006));
        Assert.Equal([3002], challenge.DressClothesID);
    }

    [Fact]
    public void The_saved_makeup_goes_onto_the_face_slots()
    {
        Tool.DressUpDefaultSlot();

        // Only loads the record into localRoleData; the DressOn call after it brings the makeup
        // onto the face.
        Tool.LoadMakeUpData();
        Tool.DressOn();

        var makeup = Tool.localRoleData?.SpineMakeUpData;
        Assert.NotNull(makeup);
        Assert.NotEmpty(makeup);
        // Two items may share a face slot (eyeliner and lashes); the later one is what shows.
        foreach (var slot in makeup.Values.Select(r => r.slotsID!).Distinct())
        {
            // Last picks the entry enumerated last for the slot, which matches the figure only
            // while DressOn goes through the makeup in the same order.
            var last = makeup.Last(kv => kv.Value.slotsID == slot).Key;
            Assert.True(_world.Shown(slot), slot);
            Assert.Equal($"{last}_{slot}", _world.Slot(slot).Attachment?.Name);
        }
        Assert.Equal(0, _world.Errors);
    }

    [Fact]
    public void A_level_s_saved_outfit_is_loaded_and_dressed()
    {
        // The new data root holds no save for this level, so the outfit comes from the default.
        Assert.Equal(PlotOutfitLoad.FromDefault, Tool.LoadDressUpData(1000));
        Tool.DressUpDefaultSlot();
        Tool.DressOn();

        Assert.NotNull(Tool.DressUplocalData);
        // The worn outfit is the loaded record's own dictionary and not a copy, so a change
        // through either is seen by both.
        Assert.Same(Tool.DressUplocalData!.DicDressUpSpineData, _world.Data.Dic_PlotSpineData);
        Assert.NotEmpty(_world.Data.Dic_PlotSpineData);
        foreach (var (id, item) in _world.Data.Dic_PlotSpineData)
            foreach (var slot in item.Match!.slotsId)
            {
                Assert.True(_world.Shown(slot), slot);
                Assert.Equal($"{id}_{slot}", _world.Slot(slot).Attachment?.Name);
            }
        Assert.Equal(0, _world.Errors);
    }

    [Fact]
    public void Saving_the_outfit_writes_the_level_s_record()
    {
        _world.Data.Dic_PlotSpineData[2004] = _world.Item(2004);

        Assert.True(Tool.SaveDressUpData());

        // The 1000 in the file name is the PlotLevel that DressingWorld sets by default.
        Assert.True(_world.Headless.Saves.FileExists("PlotLocalDataDir/PlotSpineDataSave1000.data"));
    }

    /// <summary>
    /// For idle, a roll of 50 still picks huxi5 and 51 picks huxi4. Both idle rows ask for a loop,
    /// to show that the request is ignored.
    /// </summary>
    [Theory]
    [InlineData(AniType2.Idle, true, 50, "huxi5")]
    [InlineData(AniType2.Idle, true, 51, "huxi4")]
    [InlineData(AniType2.Happy, false, 1, "happy6")]
    [InlineData(AniType2.Happy, true, 100, "happy5")]
    public void A_family_picks_one_of_its_two_animations_and_idle_never_loops(AniType2 family, bool loop, int roll, string expected)
    {
        // Replaces the random roll, and has to be set before PlayAni, which uses it to choose the
        // animation.
        Tool.RollPercent = () => roll;
        var completed = 0;

        Tool.PlayAni(family, loop, () => completed++);

        var entry = _world.View.State.Current!;
        Assert.Equal(expected, entry.Animation.Name);
        Assert.Equal(family == AniType2.Happy && loop, entry.Loop);
        // After 2.5 durations a looping entry has completed at 1 and at 2, giving two callbacks;
        // an entry that plays once gives one.
        _world.Headless.Advance(entry.Animation.Duration * 2.5f);
        Assert.Equal(entry.Loop ? 2 : 1, completed);
    }

    [Fact]
    public void The_random_animation_routine_plays_once_then_calls_back_after_half_a_second()
    {
        var called = false;
        _world.View.Node.StartRoutine(Tool.PlayRandomAni(AniType.dingdian4, () => called = true));

        _world.Headless.Step(1);
        Assert.Equal("dingdian4", _world.View.State.Current?.Animation.Name);
        Assert.False(_world.View.State.Current!.Loop);
        Assert.False(called);

        // The first step starts the animation without reaching the callback; 0.6 s more goes past
        // the half-second wait.
        _world.Headless.Advance(0.6f);
        Assert.True(called);
    }

    [Fact]
    public void The_makeup_test_button_steps_through_the_makeup_table_and_goes_after_the_last_item()
    {
        var node = _world.Headless.Host.CreateRoot("TestButton");
        var button = node.AddComponent<Makeover.Engine.UI.Button>();
        var tester = node.AddComponent<MakeuUpTstSpine>();
        _world.Headless.Step(1);
        Tool.DressUpDefaultSlot();

        Assert.Equal(Makeover.Game.Makeup.MakeupData.Instance.DressAllItem.Count, tester.Ids.Count);
        button.OnClick.Invoke();
        var first = Makeover.Game.Makeup.MakeupData.Instance.DressAllItem[tester.Ids[0]];
        Assert.Equal($"{first.ID}_{first.slotsID}", _world.Slot(first.slotsID!).Attachment?.Name);

        // The first click showed Ids[0], so starting at 1 brings the total to one click per ID,
        // and the node is already inactive after the click that shows the last item.
        for (var i = 1; i < tester.Ids.Count; i++) button.OnClick.Invoke();
        Assert.False(node.ActiveSelf);
        Assert.Equal(tester.Ids[^1], tester.ShownID);
    }
}
