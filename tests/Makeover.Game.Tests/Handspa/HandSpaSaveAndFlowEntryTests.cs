/*
 * Checks how one finger's designs are written to and read from the data folder, and what state the
 * makeup studio leaves for a hand spa opened after it. FingerSave works on the host's files and
 * takes the finger from the record's SaveNameID, while the studio test reads the shared hand
 * manager.
 */
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Tests.Makeup;
using static Makeover.Game.Tests.Handspa.HandSpaSteps;

namespace Makeover.Game.Tests.Handspa;

public sealed class HandSpaSaveAndFlowEntryTests
{
    [Fact]
    public void A_finger_is_saved_inside_the_data_folder_under_its_name_and_read_back()
    {
        using var game = new BootedGame();
        var record = new LocalFingerNailDateItem { SaveNameID = (int)NailEnumType.ShiZ };
        record.list_FingerDataItem.Add(new FingerNailData { id = 201, x = 1, y = 2, scalex = 1, scaley = 1 });

        // The prefix starts with a separator; the file must still land under the data folder.
        Assert.StartsWith("/", FingerSave.Prefix(NailEnumType.ShiZ));
        Assert.True(FingerSave.Save(game.Host, record));

        Assert.True(File.Exists(Path.Combine(game.DataRoot, "NailFingerDir", "ShiZ2.data")));
        Assert.Equal(201, Assert.Single(FingerSave.Read(game.Host, NailEnumType.ShiZ)!.list_FingerDataItem).id);
        // A finger that was never saved reads as null, which callers must tell apart from a saved
        // finger with an empty list.
        Assert.Null(FingerSave.Read(game.Host, NailEnumType.MuZ));
    }

    [Fact]
    public void A_record_that_names_no_finger_is_not_saved()
    {
        using var game = new BootedGame();

        Assert.False(FingerSave.Save(game.Host, new LocalFingerNailDateItem { SaveNameID = 9 }));
        // The refusal is reported as a warning and a false result, not as an exception.
        Assert.Contains("9 is not a finger", game.WarningsSinceStartUp());
    }

    [Fact]
    public void The_free_studios_complete_starts_a_new_hand_for_the_hand_spa_that_follows()
    {
        using var game = StudioSteps.Boot();
        // Both values are set away from what is expected below, so the asserts can only pass if
        // the studio's button resets them.
        Hand.openHandPanelType = OpenHandPanelType.formSelectFingerback;
        Hand.NailTypeID = 5;

        game.Panel.OnCompleteClicked();

        Assert.Equal(OpenHandPanelType.normal, Hand.openHandPanelType);
        Assert.Equal(HandSpaGameMgr.DefaultNailTypeID, Hand.NailTypeID);
        Assert.Equal(1000, GameDataManager.Instance._GameData.PlotLevel);
    }
}
