using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Tests.Makeup;

namespace Makeover.Game.Tests.Daily;

/// <summary>Steps for the daily gift: a started game whose hub visits open it, and short ways through its screens.</summary>
internal static class DailyRewardSteps
{
    public const string Panel = "Env/CanvasTips/ChooeseOneFromThreePanel/BG/";
    public const string Window = "Env/CanvasTips/OFTRewardWindow/BG/";

    /// <summary>Seconds a panel that just opened needs to pop in.</summary>
    const double ChooseOneFromThreeSettle = ChooeseOneFromThreePanel.PopSeconds + 0.05;

    /// <summary>
    /// Boots a game with the daily gift on, at <paramref name="now"/>; <paramref name="before"/> runs on the
    /// fresh host before start-up. A data folder the test gave is deleted on dispose unless <paramref name="keep"/>.
    /// </summary>
    public static BootedGame Boot(DateTimeOffset? now = null, string? dataRoot = null, bool keep = false, Action<HeadlessHost>? before = null) =>
        new(new BootedGameOptions
        {
            Boot = new GameBootOptions { DailyReward = true },
            Now = now ?? HeadlessHostOptions.DefaultNow,
            DataRoot = dataRoot,
            DeleteDataRoot = !keep,
            BeforeStart = before,
        });

    extension(BootedGame game)
    {
        public OFTData Oft => OFTData.Of(game.Host);
        public GameData Saved => GameDataManager.Instance._GameData;

        /// <summary>The open daily gift panel, or null.</summary>
        public ChooeseOneFromThreePanel? DailyPanel => PanelController.Of(game.Host).Get<ChooeseOneFromThreePanel>() is { IsAlive: true } p ? p : null;

        /// <summary>The open reward window, or null.</summary>
        public OFTRewardWindow? RewardWindow => PanelController.Of(game.Host).Get<OFTRewardWindow>() is { IsAlive: true } w ? w : null;

        /// <summary>A visit of the hub, as any screen that leads back to it makes one.</summary>
        public void VisitHub()
        {
            DressUp_PanelController.Of(game.Host).Open<PlotSelectPanelNew>();
            game.Step(2);
            game.Settle();
        }

        /// <summary>Waits until a panel or window that just opened has popped in, so its buttons are where they stay.</summary>
        public void Settle() => game.Advance(ChooseOneFromThreeSettle);

        /// <summary>The shown panel's cells as (kind, id), in order.</summary>
        public List<OFTRewardChoice> Cells => game.Oft.list_oftRewardItem.Select(c => c.Item).ToList();

        /// <summary>The cells that carry the choice mark.</summary>
        public List<OFTRewardChoice> MarkedCells =>
            game.Oft.list_oftRewardItem.Where(c => c.selecticon.Enabled && c.Tip.ActiveSelf).Select(c => c.Item).ToList();

        /// <summary>Names of the panel's buttons that show.</summary>
        public List<string> Buttons => new[] { "OkButton", "ADButton", "DefaultButton", "CloseButton" }.Where(b => game.Shows(Panel + b)).ToList();

        /// <summary>Clicks a panel or window path and waits until what it opens has popped in.</summary>
        public void Tap(string path)
        {
            game.Click(path);
            game.Step(2);
            game.Settle();
        }

        /// <summary>Taps the panel's cell <paramref name="index"/>.</summary>
        public void TapCell(int index)
        {
            game.Tap(game.Oft.list_oftRewardItem[index].transform.Path);
        }

        /// <summary>Puts the reward at the start of <paramref name="day"/> with yesterday's choice (when given).</summary>
        public void StartOfDay(int day, OFTRewardChoice? chosen = null)
        {
            game.Oft.OFT_GetRewardDay = day;
            if (chosen is { } c) game.Oft.SelectReward(c);
        }

        /// <summary>An ad service that pays at once.</summary>
        public FakeAds PayingAds() => FakeAds.Install(game.Host);
    }
}
