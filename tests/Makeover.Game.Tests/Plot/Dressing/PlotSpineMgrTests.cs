/*
 * Checks that constructing a PlotSpineMgr dresses a dialogue figure completely from a character
 * record: the tests discard the instance and look only at the skeleton, the log and the shared
 * state. Each figure is created on the host of a DressingWorld, which must exist first because it
 * loads the tables and keeps a separate dress-up figure. That second figure and the worn outfit
 * serve to show that dressing a dialogue line has no side effects.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;
using Makeover.Game.Challenge;
using Makeover.Game.Core.GameState;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Plot.Dressing;

/// <summary>The large dressed figure of a dialogue line, dressed once from a character's record.</summary>
public sealed class PlotSpineMgrTests : IDisposable
{
    readonly DressingWorld _world = new();

    public void Dispose() => _world.Dispose();

    SkeletonView NewFigure() => SkeletonView.Create(_world.Headless.Host, _world.Headless.Host.CreateRoot("Bigpic"), DressingWorld.BodyPath);

    /// <summary>
    /// A slot counts as hidden when its alpha is 0, whatever attachment it holds; an unknown slot
    /// name throws.
    /// </summary>
    static bool Shown(Skeleton s, string slot) => s.FindSlot(slot)!.Color.A != 0;

    [Fact]
    public void A_character_wearing_nothing_shows_only_the_front_hair_and_breathes()
    {
        var figure = NewFigure();

        _ = new PlotSpineMgr(figure, new DressUp_Character { ID = 5 });

        // Filtering keeps the order of OutfitSlots, so the expected names must follow that order
        // too.
        Assert.Equal(["TF_F", "TF_LIGHT"], PlotSpineDressing.OutfitSlots.Where(s => Shown(figure.Skeleton, s)));
        Assert.Equal("huxi5", figure.State.Current?.Animation.Name);
        Assert.True(figure.State.Current!.Loop);
        Assert.True(_world.Headless.Log.Contains("套装ID:5"));
    }

    [Fact]
    public void A_hair_colour_without_a_hairstyle_tints_the_figure_s_own_front_hair_only()
    {
        var figure = NewFigure();

        // itemHair stays 0, so no hair item replaces the figure's own attachment and only the tint
        // can change the front hair.
        _ = new PlotSpineMgr(figure, new DressUp_Character { ID = 11, itemColor = 3008 });

        Assert.Equal(_world.Data.Dic_PlotHairColor[3008], figure.Skeleton.FindSlot("TF_F")!.Color);
        Assert.Equal("hair_front", figure.Skeleton.FindSlot("TF_F")!.Attachment?.Name);
        Assert.False(Shown(figure.Skeleton, "TF_B"));
        Assert.Equal(Color.White, figure.Skeleton.FindSlot("TF_LIGHT")!.Color);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void A_table_character_wears_every_item_of_its_record_with_its_hair_tinted_last(int characterId)
    {
        var character = _world.Data.Dic_Character[characterId];
        var figure = NewFigure();

        _ = new PlotSpineMgr(figure, character);

        // An ID of 0 means that nothing is worn in that place. The hair colour is left out because
        // it is a tint and has no slots of its own.
        var worn = new[] { character.itemCoat, character.itemPaint, character.itemDress, character.itemSocks, character.itemShoes, character.itemAcc, character.itemBag, character.itemHair }.Where(id => id != 0);
        foreach (var id in worn)
            foreach (var slot in _world.Item(id).Match!.slotsId)
            {
                Assert.True(Shown(figure.Skeleton, slot), $"{id} {slot}");
                Assert.Equal($"{id}_{slot}", figure.Skeleton.FindSlot(slot)!.Attachment?.Name);
            }
        // Putting on the hair item also touches this slot, so the tint is found here only if it
        // was applied after the hair or along with it.
        Assert.Equal(_world.Data.Dic_PlotHairColor[character.itemColor], figure.Skeleton.FindSlot("TF_F")!.Color);
        Assert.Equal(0, _world.Errors);
    }

    [Fact]
    public void It_changes_nothing_of_the_dress_up_and_reports_nothing_to_a_challenge()
    {
        // Dressing through SpineTool records item IDs in this mode, so the empty challenge list
        // below means something only after this switch.
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Challenge;
        var dressUpFigure = _world.Figure.FindSlot("LYQ_M")!.Color;

        _ = new PlotSpineMgr(NewFigure(), _world.Data.Dic_Character[4]);

        Assert.Empty(LevelChallengeDataMgr.Instance.DressClothesID);
        Assert.Empty(_world.Data.Dic_PlotSpineData);
        Assert.Equal(dressUpFigure, _world.Figure.FindSlot("LYQ_M")!.Color);
    }

    [Fact]
    public void An_item_the_dress_table_lacks_is_logged_and_the_rest_is_worn()
    {
        var figure = NewFigure();

        // The coat ID is missing from the table while the shoes are real, so finding 7006 on B_O
        // shows that one bad entry does not stop the others.
        _ = new PlotSpineMgr(figure, new DressUp_Character { ID = 12, itemCoat = 123456, itemShoes = 7006 });

        Assert.True(_world.Headless.Log.Contains("123456"));
        Assert.Equal("7006_B_O", figure.Skeleton.FindSlot("B_O")!.Attachment?.Name);
    }
}
