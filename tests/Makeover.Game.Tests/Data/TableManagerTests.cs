/*
 * Pins down how TableManager turns text tables into dictionaries: which lines are records, how
 * members match fields, which key each loader uses, and how errors are reported. Tests put small
 * tables into MemoryResources, load them through a TableManager with generated JSON metadata, and
 * inspect the map that was passed in. Failures surface as TableLoadException with a line number,
 * while unsuitable metadata gives ArgumentException. Since records go straight into the caller's
 * map, several tests also check what is left there after a failure.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Makeover.Game.Core.Data;
using Makeover.Game.Facespa;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Data;

public sealed partial class TableManagerTests
{
    /// <summary>
    /// Has no extension: both MemoryResources.Table and the loader add ".txt" themselves.
    /// </summary>
    const string Path = "Tables/test";

    /// <summary>
    /// Loads one table text into a new map. The how argument picks the loader method from the
    /// manager, and null means LoadTable, which keys by ID.
    /// </summary>
    static Dictionary<int, DressPath> LoadPaths(string text, Func<TableManager, Action<string, Dictionary<int, DressPath>, JsonTypeInfo<DressPath>>>? how = null)
    {
        var tables = new TableManager(new MemoryResources().Table(Path, text));
        var map = new Dictionary<int, DressPath>();
        (how ?? (t => t.LoadTable))(tables)(Path, map, MakeupTableJson.Default.DressPath);
        return map;
    }

    /// <summary>
    /// Each case pairs a table text with the ids expected from it. For example, "[", record 1,
    /// record 2 and a final line feed split into four pieces; the first and the empty last are
    /// dropped, which leaves 1 and 2. Without that line feed record 2 would be the last piece and
    /// would be lost.
    /// </summary>
    public static TheoryData<string, int[]> LineRules => new()
    {
        // Only the lines between the first and the last are read.
        { "[\n{\"ID\": 1}\n]", [1] },
        { "[", [] },
        { "[\n{\"ID\": 1}", [] },
        // After a final line feed the empty last piece is the unread line, so the one before it is a record.
        { "[\n{\"ID\": 1}\n{\"ID\": 2}\n", [1, 2] },
        // A separating comma after the object is ignored.
        { "[\n{\"ID\": 1},\n{\"ID\": 2}\n]", [1, 2] },
        // Carriage returns before the line feeds are white space.
        { "[\r\n{\"ID\": 1},\r\n{\"ID\": 2}\r\n]", [1, 2] },
        // A member the record lacks is skipped; leading blanks are fine.
        { "header\n   {\"ID\": 7, \"unknown\": {\"deep\": [1, 2]}, \"picName\": \"Eye\"}\nfooter", [7] },
    };

    [Theory]
    [MemberData(nameof(LineRules))]
    public void OnlyTheLinesBetweenTheFirstAndTheLastAreRecords(string text, int[] ids)
    {
        // Compares the keys unsorted, so the records must also arrive in file order.
        Assert.Equal(ids, LoadPaths(text).Keys.ToArray());
    }

    [Fact]
    public void MembersFillPublicFieldsByExactNameAndMissingOnesKeepTheirDefaults()
    {
        // The second row spells deleteid in lower case, so it counts as an unknown member and is
        // skipped, not reported.
        var map = LoadPaths("[\n{\"ID\": 3, \"typeID\": 5, \"DeleteID\": 150, \"picName\": \"Eyeline\"}\n{\"ID\": 4, \"deleteid\": 9}\n]");

        Assert.Equal(5, map[3].typeID);
        Assert.Equal(150, map[3].DeleteID);
        Assert.Equal("Eyeline", map[3].picName);
        // A member absent from the row leaves a string field null, so readers of optional text
        // have to allow for that.
        Assert.Null(map[3].stringID);
        Assert.Equal(0, map[4].DeleteID); // letter case counts
    }

    [Fact]
    public void NestedRecordsAndListsAreFilledAndAnAbsentListStaysEmpty()
    {
        // The three rows cover a filled list, a Label without its list and a row with no Label at
        // all.
        var resources = new MemoryResources()
            .Table("eval", "[\n{\"ID\": 1, \"Label\": {\"clothesId\": [4001, 6001]}}\n{\"ID\": 2, \"Label\": {}}\n{\"ID\": 3}\n]")
            .Table("pages", "[\n{\"itemId\": 1, \"classPag\": 111, \"Level\": {\"itemID\": [1, 2, 3]}}\n]");
        var tables = new TableManager(resources);
        var eval = new Dictionary<int, Evaluation>();
        var pages = new Dictionary<int, SPA_ItemClass>();

        tables.LoadTable("eval", eval, MakeupTableJson.Default.Evaluation);
        // This loader keys by classPag and not by ID, which is why the row is found under 111
        // below.
        tables.LoadTable_SPA_ItemClass("pages", pages, FacespaTableJson.Default.SPA_ItemClass);

        Assert.Equal([4001, 6001], eval[1].Label.clothesId);
        // Both the Label object and its list exist even when the row leaves them out, so code that
        // walks the list needs no null check.
        Assert.Empty(eval[2].Label.clothesId);
        Assert.Empty(eval[3].Label.clothesId);
        Assert.Equal([1, 2, 3], pages[111].Level.itemID);
    }

    public static TheoryData<string, int, string> BrokenLines => new()
    {
        { "[\n{\"ID\": 1}\n{\"ID\": 2, \"DeleteID\": \"seven\"}\n{\"ID\": 3}\n]", 3, "DeleteID" },
        { "[\n{\"ID\": 1}\n{\"ID\": 2, \"DeleteID\": 1.5}\n]", 3, "DeleteID" },
        { "[\n{\"ID\": 1}\n{\"ID\": null}\n]", 3, "ID" },
        { "[\n{\"ID\": 1}\n{\"id\": 2}\n]", 3, "missing" },
        { "[\n{\"ID\": 1}\n\n]", 3, "not a JSON object" },
        { "[\n{\"ID\": 1}\n[1, 2]\n]", 3, "not a JSON object" },
        { "[\n{\"ID\": 1}\nID: 2\n]", 3, "not a JSON object" },
        { "[\n{\"ID\": 1}\n{\"ID\": 2, \"picName\": \"a\"\n]", 3, "not a JSON object" },
        { "[\n{\"ID\": 1}\n{\"ID\": 1}\n]", 3, "already loaded" },
    };

    [Theory]
    [MemberData(nameof(BrokenLines))]
    public void ABrokenLineFailsNamingTheFileAndLineAndKeepsTheRecordsBeforeIt(string text, int line, string problem)
    {
        var tables = new TableManager(new MemoryResources().Table(Path, text));
        var map = new Dictionary<int, DressPath>();

        // Records enter the map one at a time, so the good one before the error is already there
        // when the exception is thrown.
        var e = Assert.Throws<TableLoadException>(() => tables.LoadTable(Path, map, MakeupTableJson.Default.DressPath));

        Assert.Equal(line, e.Line);
        Assert.Contains($"'{Path}.txt' line {line}", e.Message);
        Assert.Contains(problem, e.Message);
        // Nothing is rolled back, and reading stops at the error: in the first case record 3 is
        // valid but never reaches the map.
        Assert.Equal([1], map.Keys.ToArray());
    }

    [Fact]
    public void ABoolFieldGivenANumberIsAnError()
    {
        var tables = new TableManager(new MemoryResources().Table(Path, "[\n{\"ID\": 1, \"categoryId\": 1, \"isUnlock\": 1}\n]"));

        var e = Assert.Throws<TableLoadException>(() => tables.LoadTable(Path, new Dictionary<int, Makeover.Game.Album.CardCfg>(), Makeover.Game.Album.AlbumTableJson.Default.CardCfg));

        Assert.Equal(2, e.Line);
        Assert.Contains("isUnlock", e.Message);
    }

    /// <summary>
    /// The two rows differ in ID but share typeID 4, so the same text loads under one key and fails
    /// under the other.
    /// </summary>
    [Fact]
    public void TheKeyOfEachLoaderDecidesWhatCountsAsARepeat()
    {
        const string twoRowsOfOneCategory = "[\n{\"ID\": 1, \"typeID\": 4}\n{\"ID\": 2, \"typeID\": 4}\n]";

        Assert.Equal([1, 2], LoadPaths(twoRowsOfOneCategory).Keys.ToArray());
        var e = Assert.Throws<TableLoadException>(() => LoadPaths(twoRowsOfOneCategory, t => t.LoadFilePathTable));
        Assert.Equal(3, e.Line);
        Assert.Contains("typeID = 4", e.Message);
    }

    /// <summary>
    /// One map can collect several tables if their keys do not overlap. Loading the same table
    /// twice into one map fails on its first repeated key.
    /// </summary>
    [Fact]
    public void LoadingAddsToTheMapAndFailsOnAKeyItAlreadyHolds()
    {
        var tables = new TableManager(new MemoryResources().Table("a", "[\n{\"ID\": 1}\n]").Table("b", "[\n{\"ID\": 2}\n{\"ID\": 1}\n]"));
        var map = new Dictionary<int, DressPath>();

        tables.LoadTable("a", map, MakeupTableJson.Default.DressPath);
        Assert.Throws<TableLoadException>(() => tables.LoadTable("b", map, MakeupTableJson.Default.DressPath));

        // Table b adds record 2 and then meets key 1, which came from table a; the earlier entries
        // stay as they were.
        Assert.Equal([1, 2], map.Keys.ToArray());
    }

    /// <summary>
    /// Tools 1 and 2 share page 111, so these rows are unique by itemId but not by classPag.
    /// </summary>
    [Fact]
    public void FaceSpaTablesAreKeyedByToolAndByPage()
    {
        var resources = new MemoryResources().Table("spa",
            "[\n{\"itemId\": 1, \"classPag\": 111, \"picItem\": \"a\"}\n{\"itemId\": 2, \"classPag\": 111}\n{\"itemId\": 4, \"classPag\": 222}\n]");
        var tables = new TableManager(resources);
        var byTool = new Dictionary<int, Deploy_SPA>();
        var byPage = new Dictionary<int, Deploy_SPA>();

        tables.LoadTable_Deploy_SPA("spa", byTool, FacespaTableJson.Default.Deploy_SPA);

        Assert.Equal([1, 2, 4], byTool.Keys.ToArray());
        Assert.Equal("a", byTool[1].picItem);
        // The key belongs to the loader and not to the row type: given the same Deploy_SPA rows,
        // this one keys by classPag and stops at the second 111.
        Assert.Throws<TableLoadException>(() => tables.LoadTable_SPA_ItemClass("spa", byPage, FacespaTableJson.Default.Deploy_SPA));
    }

    [Fact]
    public void AMissingTableFailsBeforeAnyLineIsRead()
    {
        var tables = new TableManager(new MemoryResources());

        var e = Assert.Throws<TableLoadException>(() => tables.LoadTable("MakeUp/Tables/none", new Dictionary<int, DressPath>(), MakeupTableJson.Default.DressPath));

        Assert.Equal(0, e.Line);
        Assert.Contains("MakeUp/Tables/none.txt", e.Message);
    }

    [JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true)]
    [JsonSerializable(typeof(DressPath))]
    internal sealed partial class CaseBlindRows : JsonSerializerContext;

    [JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
    [JsonSerializable(typeof(DressPath))]
    internal sealed partial class LenientNumberRows : JsonSerializerContext;

    [JsonSerializable(typeof(DressPath))]
    internal sealed partial class PropertiesOnlyRows : JsonSerializerContext;

    [JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(DressPath))]
    internal sealed partial class LooseSyntaxRows : JsonSerializerContext;

    /// <summary>
    /// Each context departs from the expected reading rules in its own way: ignoring letter case,
    /// taking numbers from strings, leaving out fields, or allowing comments and trailing commas. A
    /// new accepted variation in the manager's check would have to leave this list.
    /// </summary>
    public static TheoryData<JsonTypeInfo<DressPath>> OtherReadingRules => new()
    {
        CaseBlindRows.Default.DressPath,
        LenientNumberRows.Default.DressPath,
        PropertiesOnlyRows.Default.DressPath,
        LooseSyntaxRows.Default.DressPath,
    };

    [Theory]
    [MemberData(nameof(OtherReadingRules))]
    public void MetadataWithOtherReadingRulesIsRefusedBeforeAnyLineIsRead(JsonTypeInfo<DressPath> rows)
    {
        // The member has the wrong letter case and a quoted number, so how it is treated depends
        // on the reading rules of the metadata.
        var tables = new TableManager(new MemoryResources().Table(Path, "[\n{\"ID\": 1, \"deleteid\": \"9\"}\n]"));
        var map = new Dictionary<int, DressPath>();

        // The metadata is the caller's choice and not a fault in the file, so the error is an
        // ArgumentException and not a TableLoadException.
        Assert.Throws<ArgumentException>(() => tables.LoadTable(Path, map, rows));

        // An empty map shows that the check came before the first record was stored.
        Assert.Empty(map);
    }

    /// <summary>
    /// With the switch off, a JsonSerializer call that is given neither metadata nor a resolver
    /// throws, so a table type left out of a generated context shows up as an error.
    /// </summary>
    [Fact]
    public void TheGameRunsWithoutTheReflectionBasedSerialiser()
    {
        // The test process has the same switch as the game, so every table test here reads through generated metadata only.
        Assert.False(JsonSerializer.IsReflectionEnabledByDefault);
    }
}
