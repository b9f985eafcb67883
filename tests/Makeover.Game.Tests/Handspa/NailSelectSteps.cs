using Makeover.Game.Core.Panels;
using Makeover.Game.Handspa;

namespace Makeover.Game.Tests.Handspa;

/// <summary>Steps for the whole-hand screen of the nail art in a <see cref="BootedGame"/>.</summary>
internal static class NailSelectSteps
{
    public const string PanelPath = "Env/Canvas/NailSelectPanel";

    /// <summary>Saves a finger with the given designs and marks it decorated, as the single-finger screen's OK does.</summary>
    public static void SaveFinger(BootedGame game, NailEnumType finger, params int[] ids)
    {
        var record = new LocalFingerNailDateItem { SaveNameID = (int)finger };
        foreach (var id in ids) record.list_FingerDataItem.Add(new FingerNailData { id = id, scalex = 1, scaley = 1 });
        Assert.True(FingerSave.Save(game.Host, record));
        HandSpaGameMgr.Instance.Dic_NailCompleteState[finger] = ids.Length > 0;
    }

    extension(BootedGame game)
    {
        public NailSelectPanel NailSelect => NailSelectPanel.Instance ?? throw new InvalidOperationException("No nail selection is open: " + game.ErrorsSinceStartUp());

        public NailSelectPanel OpenNailSelect()
        {
            PanelController.Instance.Open<NailSelectPanel>();
            game.Step(2);
            return game.NailSelect;
        }

        /// <summary>How many preview pictures a finger shows.</summary>
        public int PreviewCount(NailEnumType finger) => game.NailSelect.Previews[finger].spawnPos!.Children.Count;
    }
}
