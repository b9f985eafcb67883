/*
 * Checks how a level's made-up face is kept on disk and brought back. The screenshot button or
 * Role.SaveRole writes it to MakeUpDir/MakeUpDataSave plus the level number, and opening the
 * studio on that level reads it again. Tests that need a special file on disk boot with open:
 * false or prepare it in beforeOpen, because the restore happens as the studio opens.
 * MakeupData.Instance, StudioSteps.Data and LocalDataManager.Instance are shared statics, so what
 * they hold must be read after the boot it belongs to.
 */
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>The made-up face of a level: saved, restored, and its fallback to the packaged default face.</summary>
public class FaceSaveTests
{
    static string TempRoot() => HeadlessHost.NewScratchFolder("face");

    [Fact]
    public void A_screenshot_saves_the_face_and_the_next_visit_restores_it_in_place()
    {
        // Both boots get this same folder, so the second one finds what the first wrote.
        var root = TempRoot();
        using var first = StudioSteps.Boot(level: 2, dataRoot: root);
        first.Wear(192);
        first.Wear(182);
        // Moves the earring away from where it was put on, so the later position check can pass
        // only if the position itself went through the save.
        StudioSteps.Piece(192)!.Node.LocalPosition = new Vector2(6, -140);
        var studio = first.Panel;
        first.Headless.Click(StudioSteps.PanelPath + "/UI/Top/ScreenShootbtn");
        // The panel was taken into a local before the click, and its Capturing flag is polled so
        // that the checks below wait for the capture and its save to end.
        first.Headless.StepUntil(() => !studio.Capturing, 3, "the screenshot");
        Assert.NotNull(PanelController.Instance.Get<Makeover.Game.Album.ScreenShootPanel>()); // the photo studio takes the look on

        var game = StudioSteps.Data._GameData;
        // A save that succeeds clears IsFirstGame; the failed write in the last test leaves it
        // true.
        Assert.False(game.IsFirstGame);
        Assert.False(game.IsUnLockPlotDress);
        Assert.NotNull(StudioSteps.Data._Sprite);
        // 720 x 1280 divided by 1.5 gives 480 x 853.3, and the background adds 60 and 115 to make
        // 540 x 968.3.
        Assert.Equal(new Vector2(720, 1280) / 1.5f, StudioSteps.Data.headImgVec);
        Assert.Equal(new Vector2(720, 1280) / 1.5f + new Vector2(60, 115), StudioSteps.Data.headImgBgVec);
        var saved = LocalDataManager.Instance.ReadData<LocalRoleData>("MakeUpDir/MakeUpDataSave2.data")!;
        Assert.Equal(2, saved.SaveNameID);
        // The four default pieces are saved along with the two worn ones. Keys are sorted first
        // because their order in the dictionary is not part of the rule.
        Assert.Equal([128, 131, 161, 171, 182, 192], saved.Dic.Keys.Order());
        Assert.Equal(BigEquipType.Earring, saved.SpineMakeUpData[192].BigEquipTypeID);
        // Only the categories of 182 and 192 are recorded as touched; the default pieces add none.
        Assert.Equal([8, 9], saved.RateType.Order());
        // The first studio is still open at this point, so its key values are flushed before the
        // second boot reads the same folder.
        first.Headless.KeyValues.Flush();

        using var second = StudioSteps.Boot(level: 2, dataRoot: root);
        Assert.Equal(new Vector2(6, -140), StudioSteps.Piece(192)!.Node.LocalPosition);
        Assert.NotNull(StudioSteps.Piece(182));
        Assert.Equal([8, 9], MakeupData.Instance._RateType.Order());
        // No item is clicked in the second studio, so 2/6 has to come from the two touched
        // categories in the save.
        Assert.Equal(2f / 6, StudioSteps.Data._GameData._ComPleteSliderValue, 4);
        Assert.Equal("LittleSelect", StudioSteps.Button(192).Look);
        Assert.Equal("", second.WarningsSinceStartUp());
        HeadlessHost.DeleteFolder(root);
    }

    [Fact]
    public void A_first_visit_shows_the_packaged_default_with_nothing_counted()
    {
        using var s = StudioSteps.Boot(level: 6);
        Assert.Equal([128, 131, 161, 171], MakeupData.Instance.MakeUpItemDic.Keys.Order());
        // Default pieces are worn yet count for nothing, because completion follows touched
        // categories and not worn items.
        Assert.Equal(0f, StudioSteps.Data._GameData._ComPleteSliderValue);
        Assert.Equal("", s.WarningsSinceStartUp());
    }

    [Fact]
    public void An_unreadable_save_falls_back_to_the_default_face()
    {
        using var s = StudioSteps.Boot(level: 4, open: false, beforeOpen: f =>
        {
            // Writing a face first makes level 4 count as saved; the five bytes then replace its
            // file, so the restore meets a damaged save and not a first visit.
            f.WritePrivateFace(4, 192);
            Assert.True(f.Host.Saves.WriteAllBytes("MakeUpDir/MakeUpDataSave4.data", [1, 2, 3, 4, 5]));
        });
        s.Open();
        // The face written before the damage held 192 alone, so these four ids can come only from
        // the packaged default.
        Assert.Equal([128, 131, 161, 171], MakeupData.Instance.MakeUpItemDic.Keys.Order());
        Assert.Contains(s.Headless.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be read", StringComparison.Ordinal));
        // The damaged file is left as it was, not written over by the restore.
        Assert.Equal([1, 2, 3, 4, 5], s.Host.Saves.ReadAllBytes("MakeUpDir/MakeUpDataSave4.data"));

        // The save that replaces it keeps it beside, logged once.
        Assert.True(s.Role.SaveRole(false));
        // This second save finds a good file in place, so it must add neither another backup nor
        // another log line, which the single match below checks.
        Assert.True(s.Role.SaveRole(false));
        Assert.Equal([1, 2, 3, 4, 5], s.Host.Saves.ReadAllBytes("MakeUpDir/MakeUpDataSave4.data.bad-20260601-100000"));
        Assert.Single(s.Headless.Log.Lines, l => l.Message.Contains("kept as 'MakeUpDir/MakeUpDataSave4.data.bad-", StringComparison.Ordinal));
        Assert.NotNull(LocalDataManager.Instance.ReadData<LocalRoleData>("MakeUpDir/MakeUpDataSave4.data"));
    }

    [Fact]
    public void A_level_number_the_game_does_not_have_neither_loads_nor_saves_a_face()
    {
        // The studio opens normally on level 4; the number is changed only afterwards, so the load
        // and save calls below are what meet 4321.
        var s = StudioSteps.Boot(level: 4);
        StudioSteps.Data._GameData.PlotLevel = 4321; // as an edited settings file has it

        s.Role.CreateBuyLocalData(4321, true);
        Assert.False(s.Role.SaveRole(false));

        Assert.False(s.Host.Saves.FileExists("MakeUpDir/MakeUpDataSave4321.data"));
        Assert.Contains(s.Headless.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Level 4321 is not a level of this game", StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_level_without_its_file_starts_with_an_empty_face()
    {
        using var s = StudioSteps.Boot(level: 4, open: false, beforeOpen: f =>
        {
            f.WritePrivateFace(4, 192);
            // Deleting the file after the face was written leaves the level marked as saved with
            // nothing to read. That gives an empty face, unlike a first visit, which gets the
            // packaged default.
            Assert.True(f.Host.Saves.Delete("MakeUpDir/MakeUpDataSave4.data"));
        });
        s.Open();
        Assert.Empty(MakeupData.Instance.MakeUpItemDic);
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_face_does_not_count_as_saved()
    {
        using var s = StudioSteps.Boot(level: 3);
        // A folder sitting at the .tmp path blocks the temporary file the save is written through,
        // which makes the write fail without touching the real name.
        s.Host.Saves.CreateDirectory("MakeUpDir/MakeUpDataSave3.data.tmp");
        s.Wear(192);
        Assert.False(s.Role.SaveRole(true));
        var game = StudioSteps.Data._GameData;
        Assert.True(game.IsFirstGame);
        Assert.Contains(s.Headless.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("not saved", StringComparison.Ordinal));
        // Nothing partial may appear under the real name, or the next visit would try to restore
        // it.
        Assert.False(s.Host.Saves.FileExists("MakeUpDir/MakeUpDataSave3.data"));
    }
}
