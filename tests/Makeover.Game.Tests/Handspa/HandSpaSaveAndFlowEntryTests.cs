using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Tests.Makeup;
using static Makeover.Game.Tests.Handspa.HandSpaSteps;

namespace Makeover.Game.Tests.Handspa;

public sealed class HandSpaSaveAndFlowEntryTests
{
    [Theory]
    [InlineData("/")]
    [InlineData("//")]
    [InlineData("\\")]
    public void A_finger_save_whose_prefix_starts_with_a_separator_stays_in_the_data_folder(string lead)
    {
        using var game = new BootedGame();
        Directory.CreateDirectory(Path.Combine(game.DataRoot, HandSpaConstValue.NailFingerDir));
        var record = new LocalFingerNailDateItem { SaveNameID = 2 };
        record.list_FingerDataItem.Add(new FingerNailData { id = 201, x = 1, y = 2, scalex = 1, scaley = 1 });

        Assert.True(LocalDataManager.Instance.SaveData(record, lead + HandSpaConstValue.NailFingerDir + "/" + HandSpaConstValue.NailFinger));

        var file = Path.Combine(game.DataRoot, HandSpaConstValue.NailFingerDir, HandSpaConstValue.NailFinger + "2.data");
        Assert.True(File.Exists(file));
        var back = LocalDataManager.Instance.ReadData<LocalFingerNailDateItem>(HandSpaConstValue.NailFingerDir + "/" + HandSpaConstValue.NailFinger + "2.data");
        Assert.Equal(201, Assert.Single(back!.list_FingerDataItem).id);
    }

    [Fact]
    public void The_free_studios_complete_starts_a_new_hand_for_the_hand_spa_that_follows()
    {
        using var game = StudioSteps.Boot();
        Hand.openHandPanelType = OpenHandPanelType.formSelectFingerback;
        Hand.NailTypeID = 5;

        game.Panel.OnCompleteClicked();

        Assert.Equal(OpenHandPanelType.normal, Hand.openHandPanelType);
        Assert.Equal(HandSpaGameMgr.DefaultNailTypeID, Hand.NailTypeID);
        Assert.Equal(1000, GameDataManager.Instance._GameData.PlotLevel);
    }
}
