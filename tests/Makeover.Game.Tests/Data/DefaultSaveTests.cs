/*
 * Checks how default makeup and dress saves get from the content folder into the player's saves:
 * by a single copy, by the first-launch preparation and by the free mode data. Ship writes a
 * default save into the content folder, Launch starts a game on it, and Run plays a routine to its
 * end. Launches within a test share both folders, so a second one finds the save files of the
 * first. GameDataManager.Instance has to be read after Launch, because it belongs to the game that
 * is current.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Game.Boot;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Tests.Data;

/// <summary>Copies of the default saves that ship with the game, on a content folder of our own.</summary>
public sealed class DefaultSaveTests : IDisposable
{
    readonly string _content = HeadlessHost.NewScratchFolder("default-saves");
    readonly string _dataRoot = HeadlessHost.NewScratchFolder("data");

    public void Dispose()
    {
        HeadlessHost.DeleteFolder(_content);
        HeadlessHost.DeleteFolder(_dataRoot);
    }

    /// <summary>
    /// The path is relative to the content folder. Its parent folder is created first, since
    /// WriteAllBytes does not create folders.
    /// </summary>
    void Ship(string resourcePath, byte[] bytes)
    {
        var file = Path.Combine(_content, resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    HeadlessHost Launch()
    {
        // A test that ships nothing still needs the content folder to exist; the call does nothing
        // when it is already there.
        Directory.CreateDirectory(_content);
        var game = new HeadlessHost(contentRoot: _content, dataRoot: _dataRoot);
        GameBoot.PrepareWorld(game.Host);
        return game;
    }

    /// <summary>
    /// A routine advances as the game steps, so the game is stepped until the handle says that the
    /// routine has ended.
    /// </summary>
    static void Run(HeadlessHost game, IEnumerator<Wait?> routine)
    {
        var handle = game.Host.CreateRoot("Runner").StartRoutine(routine);
        game.StepUntil(() => !handle.IsRunning, 5);
    }

    [Fact]
    public void ACopyCreatesTheFolderAndASecondCopyOverwrites()
    {
        Ship("MakeUp/MakeUpDir/MakeUpDataSave3.data", [1, 2, 3]);
        var game = Launch();

        Assert.True(GameDataManager.Instance.CopyDefaultMakeUpSave(3));
        Assert.Equal([1, 2, 3], game.Saves.ReadAllBytes("MakeUpDir/MakeUpDataSave3.data"));

        game.Saves.WriteAllBytes("MakeUpDir/MakeUpDataSave3.data", [9]);
        Assert.True(GameDataManager.Instance.CopyDefaultMakeUpSave(3));
        Assert.Equal([1, 2, 3], game.Saves.ReadAllBytes("MakeUpDir/MakeUpDataSave3.data"));
        // The private file it replaced could not be read: it is kept beside.
        Assert.Equal([9], game.Saves.ReadAllBytes("MakeUpDir/MakeUpDataSave3.data.bad-20260601-100000"));
    }

    [Fact]
    public void AFailedCopyIsLoggedReportedAndWritesNothing()
    {
        var game = Launch();

        // No default save was shipped, so the copy has no source: it returns false, logs the
        // resource path it looked for and leaves no target file.
        Assert.False(GameDataManager.Instance.CopyDefaultPlotSave(8));

        Assert.False(game.Saves.FileExists("PlotLocalDataDir/PlotSpineDataSave8.data"));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("DressUp/DressUpDir/PlotSpineDataSave8.data"));
    }

    [Fact]
    public void AFailedFirstLaunchPreparationIsRetriedAtTheNextLaunch()
    {
        // With only the face shipped, the dress copy fails. The level and the rate are set all the
        // same, but the done flag stays false, and that is what brings the retry.
        Ship("MakeUp/MakeUpDir/MakeUpDataSave1000.data", [7]);
        var first = Launch();
        var data = GameDataManager.Instance;

        Run(first, data.InitFreedomSaves());

        Assert.Equal(1000, data._GameData.PlotLevel);
        Assert.Equal(6, data._GameData.CompelteRate);
        Assert.True(first.Saves.FileExists("MakeUpDir/MakeUpDataSave1000.data"));
        Assert.False(first.Saves.FileExists("PlotLocalDataDir/PlotSpineDataSave1000.data"));
        Assert.False(data.InitFreeDomData);
        Assert.True(first.Log.Contains("next launch"));

        // The second launch reads its key values from the shared data folder, so they must be
        // written out before it starts.
        first.KeyValues.Flush();
        Ship("DressUp/DressUpDir/PlotSpineDataSave1000.data", [8]);
        var second = Launch();
        Run(second, GameDataManager.Instance.InitFreedomSaves());

        Assert.Equal([8], second.Saves.ReadAllBytes("PlotLocalDataDir/PlotSpineDataSave1000.data"));
        Assert.True(second.Log.Contains("load..dressup1000"));
        Assert.False(second.Log.Contains("load..makeup1000")); // the face was already there
        Assert.True(GameDataManager.Instance.InitFreeDomData);
    }

    [Fact]
    public void OnceDoneTheFirstLaunchPreparationIsSkippedEvenWhenTheFilesAreGone()
    {
        Ship("MakeUp/MakeUpDir/MakeUpDataSave1000.data", [7]);
        Ship("DressUp/DressUpDir/PlotSpineDataSave1000.data", [8]);
        var first = Launch();
        Run(first, GameDataManager.Instance.InitFreedomSaves());
        Assert.True(GameDataManager.Instance.InitFreeDomData);
        // The previous test shows that a missing file is copied while the flag is false. Deleting
        // one here proves that the flag alone stops the preparation.
        first.Saves.Delete("MakeUpDir/MakeUpDataSave1000.data");
        first.KeyValues.Flush();

        var second = Launch();
        Run(second, GameDataManager.Instance.InitFreedomSaves());

        Assert.False(second.Saves.FileExists("MakeUpDir/MakeUpDataSave1000.data"));
    }

    [Fact]
    public void FreeModeDataCopiesOnlyWhatTheLevelNeverSaved()
    {
        Ship("MakeUp/MakeUpDir/MakeUpDataSave1000.data", [1]);
        Ship("DressUp/DressUpDir/PlotSpineDataSave1000.data", [2]);
        var game = Launch();
        var data = GameDataManager.Instance;
        data._GameData.PlotLevel = 1000;
        // With IsFirstGame false the makeup save counts as already made, so it is not copied
        // although the file is missing. The dress save is copied regardless.
        data._GameData.IsFirstGame = false;

        Run(game, data.OnInitFreedomData());

        Assert.False(game.Saves.FileExists("MakeUpDir/MakeUpDataSave1000.data"));
        Assert.True(game.Saves.FileExists("PlotLocalDataDir/PlotSpineDataSave1000.data"));
        Assert.Equal(6, data._GameData.CompelteRate);
    }
}
