/*
 * Reads the listed content tables twice, once through reflection-based type metadata and once
 * through generated metadata, and compares the rows as JSON text. The test calls Same for a table,
 * Same calls Rows once per kind of metadata, and Rows runs TableText.Read over the bytes held by
 * the headless host's resource store. Both passes write their records out with the same reflection
 * metadata, so a difference in the text comes from reading and not from writing. A table is
 * covered only if it has its own Same call.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Makeover.Engine;
using Makeover.Engine.Platform;
using Makeover.Game.Album;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Facespa;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Tests.Data;

/// <summary>
/// Every shipped table reads to the same rows through the features' generated metadata as through the
/// reflection-based serialiser with the options the tables were always read with.
/// </summary>
public sealed class ShippedTablesMetadataTests : IDisposable
{
    /// <summary>
    /// Rows reads the files through this host's resources, so it has to stay alive until the test
    /// ends; xunit then calls Dispose.
    /// </summary>
    readonly HeadlessHost _game = new();

    // The reflection resolver is named explicitly: the game (and this test process) has the default one switched off.
    static readonly JsonSerializerOptions Reflection = new() { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns one JSON string per record, in the order the reader hands the records over.
    /// </summary>
    List<string> Rows<T>(string path, string keyField, JsonTypeInfo<T> rows)
    {
        // Paths are passed without an extension, as the path constants hold them, while the
        // resource store needs the full file name.
        var file = path + TableManager.FileExtension;
        var read = new List<string>();
        // The reflection metadata includes fields. Without that, values held in public fields
        // would be missing from the text and two different rows could look equal.
        TableText.Read(file, _game.Host.Resources.ReadBytes(file), keyField, rows,
            (record, _) => read.Add(JsonSerializer.Serialize(record, (JsonTypeInfo<T>)Reflection.GetTypeInfo(typeof(T)))));
        return read;
    }

    /// <summary>
    /// T is inferred from the generated metadata, so the row type needs no mention at the call.
    /// </summary>
    void Same<T>(string path, string keyField, JsonTypeInfo<T> generated)
    {
        var before = Rows(path, keyField, (JsonTypeInfo<T>)Reflection.GetTypeInfo(typeof(T)));
        var now = Rows(path, keyField, generated);

        // Two empty lists are equal, so without this check a table that gave no rows would pass
        // the comparison.
        Assert.NotEmpty(before);
        // List equality compares position by position, so order and number of rows count as well
        // as their content.
        Assert.Equal(before, now);
    }

    /// <summary>
    /// The first table that differs ends the test, and those listed after it are not compared in
    /// that run.
    /// </summary>
    [Fact]
    public void EveryShippedTableReadsToTheSameRows()
    {
        Same(ConstCenter.Path_LanguageInfo, "ID", CoreTableJson.Default.LanguageInfoJsonObject);
        // This path is written out; LoadAll in ShippedTablesTests ends with the same one as the
        // LanguagePath.
        Same("MakeUp/Tables/Languages/language_English", "ID", CoreTableJson.Default.MutiLanguage);
        Same(ConstCenter.Path_DressItem, "ID", MakeupTableJson.Default.DressObject);
        Same(ConstCenter.Path_FilePath, "typeID", MakeupTableJson.Default.DressPath);
        Same(ConstCenter.Path_Evaluation, "ID", MakeupTableJson.Default.Evaluation);
        Same(ConstCenter.Path_TagsPath, "ID", AlbumTableJson.Default.TagsPath);
        Same(ConstCenter.Path_TagsItem, "ID", AlbumTableJson.Default.TagObject);
        Same(ConstCenter.Path_DeploySPA, "itemId", FacespaTableJson.Default.Deploy_SPA);
        Same(ConstCenter.Path_SPAItemClass, "classPag", FacespaTableJson.Default.SPA_ItemClass);
        Same(HandSpaConstValue.nailtype, "ID", HandspaTableJson.Default.NailType);
        Same(HandSpaConstValue.deploy_nail, "ID", HandspaTableJson.Default.NailObject);
        Same(HandSpaConstValue.nailfilepath, "typeID", HandspaTableJson.Default.NailFilePath);
        Same(LevelChallengeDataMgr.Path_ChallengeType, "ID", ChallengeTableJson.Default.ChallengeLevelObj);
        Same(LevelChallengeDataMgr.Path_CombDressUp, "ID", ChallengeTableJson.Default.ChallengeDressUpObj);
        Same(LevelChallengeDataMgr.Path_CombMakeUp, "ID", ChallengeTableJson.Default.ChallengeMakeUpObj);
        Same(DressUp_GameDataMgr.Path_FilePathDress, "typeID", PlotTableJson.Default.PlotDressUpPath);
        Same(DressUp_GameDataMgr.Path_DressUp, "ID", PlotTableJson.Default.PlotDressObject);
        Same(DressUp_GameDataMgr.Path_TotalColor, "ID", PlotTableJson.Default.DressUp_Color);
        // The key name must match the table's own spelling, letter case included: passID here, but
        // passId for the default commun table below.
        Same(DressUp_GameDataMgr.Path_Pass, "passID", PlotTableJson.Default.DressUp_Pass);
        Same(DressUp_GameDataMgr.Path_BackMup, "ID", PlotTableJson.Default.DressUp_BackMup);
        Same(DressUp_GameDataMgr.Path_DefaultCommun, "passId", PlotTableJson.Default.DefaultCommun);
        Same(DressUp_GameDataMgr.Path_ClothingCategory, "passID", PlotTableJson.Default.DressUp_ClothingCategory);
        Same(DressUp_GameDataMgr.Path_Conditions, "ID", PlotTableJson.Default.DressUp_conditions);
        Same(DressUp_GameDataMgr.Path_Character, "ID", PlotTableJson.Default.DressUp_Character);
        Same(DressUp_GameDataMgr.Path_Plot, "ID", PlotTableJson.Default.DressUp_PlotInfo);
        Same(DressUp_GameDataMgr.Path_Global, "stringID", PlotTableJson.Default.GlobalClass);
    }
}
