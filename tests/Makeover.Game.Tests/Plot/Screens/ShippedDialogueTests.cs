/*
 * Checks the plot tables against each other, without booting the game or opening a screen. Load
 * fills the two data singletons from a bare host, and each test then walks the dialogue lines and
 * looks up their texts, characters and chat contacts by id. A table edit that breaks such a link
 * fails here, and most messages name the line at fault.
 */
using Makeover.Engine;
using Makeover.Game.Core.Data;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>The dialogues that ship: one short story per plot level, told by the characters of the tables.</summary>
public class ShippedDialogueTests
{
    /// <summary>
    /// The host must be current before the tables load. It is disposed on return, and the tests go
    /// on reading the tables that the singletons hold.
    /// </summary>
    static (DressUp_GameDataMgr Plot, GameDataManager Core) Load()
    {
        using var h = new HeadlessHost();
        h.Host.MakeCurrent();
        GameDataManager.Instance.LoadTables();
        DressUp_GameDataMgr.Instance.Init();
        return (DressUp_GameDataMgr.Instance, GameDataManager.Instance);
    }

    [Fact]
    public void Every_level_has_a_story_of_ten_to_twenty_lines_whose_texts_and_speakers_exist()
    {
        var (plot, core) = Load();
        // Comparing the sorted keys catches both a level without a story and a story without a
        // level.
        Assert.Equal(plot.Dic_Pass.Keys.Order(), plot.Dic_PlotlevelItem.Keys.Order());
        foreach (var (level, lines) in plot.Dic_PlotlevelItem)
        {
            Assert.InRange(lines.Count, 10, 20);
            foreach (var line in lines)
            {
                Assert.True(core.DicLanguage.ContainsKey(line.contentId), $"level {level}, line {line.ID}: no text {line.contentId}");
                Assert.True(plot.Dic_Character.ContainsKey(line.avatarId), $"level {level}, line {line.ID}: no speaker {line.avatarId}");
                Assert.True(plot.Dic_Character.ContainsKey(line.roleId), $"level {level}, line {line.ID}: no figure {line.roleId}");
            }
            // Within a level, contentIndex must run 1, 2, 3 and so on in list order, so a gap, a
            // repeat or a swapped pair fails.
            Assert.Equal(lines.Select(l => l.contentIndex), Enumerable.Range(1, lines.Count));
        }
    }

    [Fact]
    public void Figures_are_dressed_characters_and_the_heroine_shows_either_her_figure_or_her_head()
    {
        var (plot, _) = Load();
        foreach (var line in plot.Dic_Plot.Values)
        {
            if (line.bigpicIsShow)
            {
                var role = plot.Dic_Character[line.roleId];
                Assert.True(role.characterType is 0 or 1, $"line {line.ID} shows the narrator as a figure");
                Assert.True(role.itemHair != 0 || role.itemDress != 0 || role.itemCoat != 0, $"line {line.ID} shows character {role.ID}, who wears nothing");
            }
            var speaker = plot.Dic_Character[line.avatarId];
            // For a speaker of type 0 exactly one of the two flags is set: a line with the figure
            // has no head icon, and a line without it has one.
            if (speaker.characterType == 0) Assert.NotEqual(line.bigpicIsShow, line.hostIsShow);
            else Assert.False(line.hostIsShow, $"line {line.ID}: only the heroine has a head icon");
        }
    }

    [Fact]
    public void Each_level_is_hosted_by_its_chat_contact_and_the_heroine_speaks_in_it()
    {
        var (plot, _) = Load();
        foreach (var (level, lines) in plot.Dic_PlotlevelItem)
        {
            // Single throws when no character, or more than one, carries the contact's name, so
            // the names must match one to one.
            var host = plot.Dic_Character.Values.Single(c => c.langName == plot.Dic_DefaultCommun[level].name);
            Assert.Contains(lines, l => l.avatarId == host.ID);
            Assert.Contains(lines, l => plot.Dic_Character[l.avatarId].characterType == 0);
        }
    }
}
