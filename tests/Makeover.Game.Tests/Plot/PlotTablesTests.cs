/*
 * Feeds small in-memory tables to DressUp_TableManager and checks the maps that
 * DressUp_GameDataMgr builds from them, the table format itself, the colour parsing and the values
 * kept per player. WriteTables puts the texts into _content and installs a table manager that
 * reads from there, so it has to run before Data.Init. Tests of the format skip Init and load one
 * table into a map of their own. The maps and managers are reached through static instances, while
 * the test class owns the headless host whose key-value store and log the assertions read.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Events;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Tests.Data;

namespace Makeover.Game.Tests.Plot;

/// <summary>Plot tables read into their maps, the grouped maps, the hair colours and the plot values of the key-value store.</summary>
public sealed class PlotTablesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own host, with its own
    /// settings and log, and disposes it afterwards.
    /// </summary>
    readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();
    readonly MemoryResources _content = new();

    static DressUp_GameDataMgr Data => DressUp_GameDataMgr.Instance;

    /// <summary>
    /// Builds the line format the loader expects: a header line, one record per line with a
    /// trailing comma, and a closing line. Table("a") gives "[", "a," and "]" on three lines; with
    /// no rows only the brackets remain.
    /// </summary>
    static string Table(params string[] rows) => "[\n" + string.Concat(rows.Select(r => r + ",\n")) + "]";

    /// <summary>A small but complete set of plot tables; <paramref name="change"/> replaces some of them.</summary>
    void WriteTables(params (string Name, string Text)[] change)
    {
        // The rows are picked for their edge cases. The dress items have an empty typeId list, an
        // empty Label and no Label at all; "red" is not a hex colour; and the conditions and plot
        // rows are out of ID order and mix levels, so sorting or wrong grouping would show.
        var tables = new Dictionary<string, string>
        {
            ["filepathdress"] = Table("""{"ID": 1, "typeID": 2, "DeleteID": 224, "picName": "DressHair"}"""),
            ["type_dressup"] = Table(
                """{"ID": 224, "typeID": 2, "BigEquipTypeID": 2, "SmallEquipType": 1, "Label": {"typeId": []}, "Match": {"slotsId": ["TF_F"]}, "Appear": {"plots": [0]}}""",
                """{"ID": 2001, "typeID": 2, "BigEquipTypeID": 2, "SmallEquipType": 1, "Label": {}, "Match": {"slotsId": ["TF_F", "TF_B"]}, "Appear": {"plots": [3]}, "skeleton": "not read"}""",
                """{"ID": 2002, "typeID": 2, "BigEquipTypeID": 2, "SmallEquipType": 1}"""),
            ["total_color"] = Table("""{"ID": 3001, "rowId": 1, "colorLabel": "FF8000"}""", """{"ID": 3002, "rowId": 2, "colorLabel": "red"}"""),
            ["pass"] = Table("""{"ID": 11, "passID": 1, "passName": 13001, "coverSene": "cover_a"}""", """{"ID": 12, "passID": 2, "passName": 13002}"""),
            ["back_mup"] = Table("""{"ID": "photo1", "isUnlock": false}""", """{"ID": "photo2", "isUnlock": true}"""),
            ["defaultcommun"] = Table("""{"passId": 1, "photoId": "Head_A", "firstDialog": 13201, "name": 13103, "dialog": {"typeId": []}}"""),
            ["clothingcategory"] = Table("""{"ID": 101, "passID": 1, "itemCoat": true, "itemDress": false}""", """{"ID": 102, "passID": 2, "itemCoat": true}"""),
            ["conditions"] = Table(
                """{"ID": 1, "passID": 1, "passLabel1": 13, "quanPasslabel1": 3}""",
                """{"ID": 5, "passID": 2, "passLabel1": 3, "quanPasslabel1": 1}""",
                """{"ID": 2, "passID": 1, "passLabel1": 50, "quanPasslabel1": 1}"""),
            ["character"] = Table("""{"ID": 1, "langName": 13101, "itemHair": 2001, "characterType": 0}"""),
            ["plot"] = Table(
                """{"ID": 30, "passId": 1, "contentId": 1}""",
                """{"ID": 10, "passId": 1, "contentId": 2}""",
                """{"ID": 20, "passId": 2, "contentId": 3}""",
                """{"ID": 15, "passId": 1, "contentId": 4}"""),
            ["global"] = Table("""{"ID": 1, "stringID": "Interstitialinterval", "param1": "30"}"""),
        };
        // Replacements go in before anything is written, and a name that is not in the set is
        // added as a further table.
        foreach (var (name, text) in change) tables[name] = text;
        foreach (var (name, text) in tables) _content.Table("PlotDressUp/Tables/" + name, text);
        // Installed last because Data.Init loads through this static instance; without it the
        // tables written above would not be the ones read.
        DressUp_TableManager.Instance = new DressUp_TableManager(_content);
    }

    [Fact]
    public void Init_fills_every_map_by_its_key_in_table_order()
    {
        WriteTables();

        Data.Init();

        // The key is the typeID, 2, not the row's ID, 1. In the same way the pass rows with ID 11
        // and 12 are found under their passID, 1 and 2.
        Assert.Equal(224, Data.Dic_FileDressPath[2].DeleteID);
        Assert.Equal([224, 2001, 2002], Data.Dic_DressObjectAllItem.Keys);
        Assert.Equal([1, 2], Data.Dic_Pass.Keys);
        Assert.Equal("cover_a", Data.Dic_Pass[1].coverSene);
        Assert.True(Data.Dic_ClothIngCateGory[1].itemCoat);
        Assert.False(Data.Dic_ClothIngCateGory[1].itemDress);
        Assert.Equal(["photo1", "photo2"], Data.Dic_BackMup.Keys);
        Assert.Equal("Head_A", Data.Dic_DefaultCommun[1].photoId);
        Assert.Equal(2001, Data.Dic_Character[1].itemHair);
        Assert.Equal("30", Data.Dic_Global["Interstitialinterval"].param1);
        // Table order is kept: 5 stays ahead of 2, where sorting would give 1, 2, 5.
        Assert.Equal([1, 5, 2], Data.Dic_ConditionsByID.Keys);
    }

    [Fact]
    public void Dialogue_lines_and_conditions_are_grouped_by_level_in_table_order()
    {
        WriteTables();

        Data.Init();

        Assert.Equal([1, 2], Data.Dic_PlotlevelItem.Keys);
        // Level 1 gets rows 30, 10 and 15 as they stand in the table, and row 20 between them goes
        // to level 2. The order of lines is that of the table, not of the IDs.
        Assert.Equal([30, 10, 15], Data.Dic_PlotlevelItem[1].Select(l => l.ID));
        Assert.Equal([20], Data.Dic_PlotlevelItem[2].Select(l => l.ID));
        Assert.Equal([1, 2], Data.Dic_conditions[1].Select(c => c.ID));
        Assert.Equal([5], Data.Dic_conditions[2].Select(c => c.ID));
    }

    [Fact]
    public void A_level_without_conditions_or_lines_has_no_group()
    {
        WriteTables(("conditions", Table("""{"ID": 1, "passID": 1, "passLabel1": 13, "quanPasslabel1": 3}""")), ("plot", "[\n]"));

        Data.Init();

        // Level 2 itself exists, so the missing group comes from the conditions table alone. Code
        // that looks up a level's conditions has to expect no entry rather than an empty list.
        Assert.True(Data.Dic_Pass.ContainsKey(2));
        Assert.False(Data.Dic_conditions.ContainsKey(2));
        Assert.Empty(Data.Dic_PlotlevelItem);
    }

    [Fact]
    public void Nested_members_follow_the_table_absent_stays_absent_and_empty_is_an_empty_list()
    {
        WriteTables();

        Data.Init();

        Assert.Empty(Data.Dic_DressObjectAllItem[224].Label!.typeId);
        // A Label written as {} still gets an empty typeId list, so code that has a Label can walk
        // the list without a null check. A Label that is absent stays null and does need one.
        Assert.Empty(Data.Dic_DressObjectAllItem[2001].Label!.typeId);
        Assert.Equal(["TF_F", "TF_B"], Data.Dic_DressObjectAllItem[2001].Match!.slotsId);
        Assert.Null(Data.Dic_DressObjectAllItem[2002].Label);
        Assert.Null(Data.Dic_DressObjectAllItem[2002].Appear);
    }

    /// <summary>
    /// The first and last lines are never read as records, whatever they hold. In the second case
    /// {"ID": 2} is itself the last line, as no line feed follows it, and is dropped, leaving 1
    /// record. In the first case the last line is the empty text after the line feed.
    /// </summary>
    [Theory]
    [InlineData("header and a final line feed only", "[\n", 0)]
    [InlineData("the last record line has no final line feed", "[\n{\"ID\": 1},\n{\"ID\": 2}", 1)]
    [InlineData("an unknown member", "[\n{\"ID\": 1, \"notAField\": [1, 2]},\n]", 1)]
    public void The_table_format_reads_the_lines_between_header_and_last(string why, string text, int records)
    {
        _content.Table("T", text);
        var map = new Dictionary<int, DressUp_conditions>();

        new DressUp_TableManager(_content).LoadTable("T", map, PlotTableJson.Default.DressUp_conditions);

        Assert.True(map.Count == records, why);
    }

    [Theory]
    [InlineData("a key given twice", "[\n{\"passId\": 1},\n{\"passId\": 1},\n]", 3)]
    [InlineData("true for a number", "[\n{\"passId\": 1},\n{\"passId\": 2, \"name\": true},\n]", 3)]
    [InlineData("no key member", "[\n{\"passId\": 1},\n{\"photoId\": \"x\"},\n]", 3)]
    public void A_broken_table_fails_on_its_line_and_keeps_the_records_before_it(string why, string text, int line)
    {
        _content.Table("T", text);
        var map = new Dictionary<int, DefaultCommun>();

        var e = Assert.Throws<TableLoadException>(() => new DressUp_TableManager(_content).LoadDefaultCommun("T", map));

        Assert.True(e.Line == line, why);
        // The map is filled as the lines are read and is not rolled back, so after a failure it
        // holds part of the table.
        Assert.Equal([1], map.Keys);
    }

    [Fact]
    public void A_missing_table_fails_with_its_name()
    {
        WriteTables();
        // WriteTables supplies no pass4 table, so the load fails on the missing text before any
        // record is read.
        var e = Assert.Throws<TableLoadException>(() => DressUp_TableManager.Instance.LoadCommuList("PlotDressUp/Tables/pass4", Data.Dic_CommuList));
        Assert.Contains("pass4", e.Message);
    }

    [Fact]
    public void Chat_lines_are_keyed_by_their_content_key()
    {
        _content.Table("PlotDressUp/Tables/pass4", Table(
            """{"languageId": 1, "correspondContent": "N1", "correspond": {"Content": ["P1", "P2"]}}""",
            """{"languageId": 2, "correspondContent": "P1", "correspond": {"Content": ["0"]}}"""));

        new DressUp_TableManager(_content).LoadCommuList("PlotDressUp/Tables/pass4", Data.Dic_CommuList);

        // The key is correspondContent, not languageId. The Content of N1 lists P1, which is the
        // key of the second record, so a chat can be followed from line to line by lookup.
        Assert.Equal(["P1", "P2"], Data.Dic_CommuList["N1"].correspond!.Content);
        Assert.Equal(["0"], Data.Dic_CommuList["P1"].correspond!.Content);
    }

    [Fact]
    public void A_hair_colour_that_is_no_colour_is_logged_and_leaves_the_hair_untinted()
    {
        WriteTables();

        Data.Init();

        // The table writes FF8000 without the leading "#" that TryParseHtmlColor insists on, and
        // the load still has to arrive at the colour.
        Assert.Equal(Color.FromBytes(0xFF, 0x80, 0x00), Data.Dic_PlotHairColor[3001]);
        Assert.Equal(DressUp_ColorMgr.DefaultHairColor, Data.Dic_PlotHairColor[3002]);
        Assert.Contains(_game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("3002") && l.Message.Contains("\"red\""));
        // A bad colour keeps its entry with the default value, so looking up 3002 works; an ID
        // that no table row has throws instead of falling back.
        Assert.Equal(DressUp_ColorMgr.DefaultHairColor, DressUp_ColorMgr.Instance.SetIdColor(3002));
        Assert.Throws<KeyNotFoundException>(() => DressUp_ColorMgr.Instance.SetIdColor(3999));
    }

    [Fact]
    public void The_colour_thumbnails_are_tinted_with_their_colours()
    {
        WriteTables();
        Data.Init();
        // Only colour 3001 gets a thumbnail. InitData has to tint it and merely log the missing
        // one of 3002, without failing.
        var orange = new FakeThumb(new PlotDressObject { ID = 3001, BigEquipTypeID = DressUp_BigEquipType.Color });
        Data.Dic_PlotAllDressUpItem[3001] = orange;

        DressUp_ColorMgr.Instance.InitData();

        Assert.Equal(Data.Dic_PlotHairColor[3001], orange.Icon!.Color);
        Assert.True(_game.Log.Contains("3002 has no thumbnail"));
    }

    /// <summary>
    /// In the short forms each digit is doubled, so F80 reads as FF, 88, 00 and a fourth digit c as
    /// alpha CC. Without alpha digits the colour is opaque, and letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("#F80", 0xFF, 0x88, 0x00, 0xFF)]
    [InlineData("#f80c", 0xFF, 0x88, 0x00, 0xCC)]
    [InlineData("#E8B96A", 0xE8, 0xB9, 0x6A, 0xFF)]
    [InlineData("#c2303a80", 0xC2, 0x30, 0x3A, 0x80)]
    public void Html_colours_parse_in_every_hex_notation(string text, int r, int g, int b, int a)
    {
        Assert.True(DressUp_ColorMgr.TryParseHtmlColor(text, out var color));
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("F80")]
    [InlineData("##F80")]
    [InlineData("#F8")]
    [InlineData("#F8000")]
    [InlineData("#F800000")]
    [InlineData("#GG0000")]
    [InlineData("# F80")]
    [InlineData("red")]
    public void Text_that_is_not_an_html_hex_colour_is_refused(string? text)
    {
        Assert.False(DressUp_ColorMgr.TryParseHtmlColor(text, out var color));
        // The out value is the default hair colour even when the parse fails, so a caller that
        // ignores the result still gets a usable colour.
        Assert.Equal(DressUp_ColorMgr.DefaultHairColor, color);
    }

    [Fact]
    public void A_fresh_install_has_the_default_head_and_backdrop()
    {
        // No table is written and Init is not called: both defaults are what the getters return
        // while the key-value store holds nothing.
        var values = Data._GameData;
        Assert.Equal("DefaultHead", values.GetHeadName());
        Assert.Equal("photo1", values.FrameID);

        values.SetHeadName("LeftHead");
        values.FrameID = "photo7";
        Assert.Equal(("LeftHead", "photo7"), (values.GetHeadName(), values.FrameID));
    }

    [Fact]
    public void The_changed_category_count_is_kept_per_level_and_announced_after_it_is_stored()
    {
        var values = Data._GameData;
        var gameData = GameDataManager.Instance._GameData;
        var heard = new List<int>();
        // The listener reads the count back at the moment of the event. If the event were raised
        // before the value was stored, it would hear 0 first instead of 4.
        EventCenter.AddListener(EventType.DressUpComplete, () => heard.Add(values.DressUpCount));

        gameData.PlotLevel = 1000;
        values.DressUpCount = 4;
        gameData.PlotLevel = 2;
        // The current PlotLevel is part of the storage key, so switching level switches the count:
        // level 2 reads 0 while 4 remains stored for level 1000.
        Assert.Equal(0, values.DressUpCount);
        values.DressUpCount = 6;
        gameData.PlotLevel = 1000;

        Assert.Equal(4, values.DressUpCount);
        Assert.Equal([4, 6], heard);
        // The fallback of -1 tells a missing key from a stored 0 and so pins the key name, with
        // the level number at its end.
        Assert.Equal(4, _game.KeyValues.GetInt("DressUpComplete1000", -1));
    }

    [Fact]
    public void The_unread_letter_count_is_announced_with_its_new_value()
    {
        var heard = new List<int>();
        EventCenter.AddListener<int>(EventType.PersonalLetter, heard.Add);

        Data._GameData.PersonalLetterCount = 2;
        // The decrement reads 2 and stores 1 through the same property, so it is announced like a
        // plain assignment. Here the new value travels as the event's argument.
        Data._GameData.PersonalLetterCount--;

        Assert.Equal([2, 1], heard);
        Assert.Equal(1, Data._GameData.PersonalLetterCount);
    }
}
