using System.Globalization;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Challenge;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

// The two launch cards of the levels page.
public sealed partial class PlotSelectPanelNew
{
    /// <summary>Which launch card a <see cref="LaunchItem"/> is.</summary>
    public enum LaunchItemType
    {
        LaunchItem_Challenge = 0,
        LaunchItem_Level = 1,
    }

    /// <summary>
    /// One launch card: its title, a start button and how many levels of its kind are cleared. The
    /// story card opens the level list; the challenge card starts the next challenge level.
    /// </summary>
    public sealed class LaunchItem
    {
        /// <summary>Texts: the story and challenge titles, the start label and "cleared".</summary>
        public const int StoryTitleText = 10249, ChallengeTitleText = 10248, StartText = 10011, ClearedText = 10252;

        public LaunchItem(Node card, LaunchItemType kind, Action? callBack)
        {
            ArgumentNullException.ThrowIfNull(card);
            Card = card;
            Kind = kind;
            this.callBack = callBack;
            var texts = TextManager.Instance;
            texts.GetText(card.Require<Text>("Title_txt"), kind == LaunchItemType.LaunchItem_Level ? StoryTitleText : ChallengeTitleText, true);
            texts.GetText(card.Require<Text>("StartButton/Text"), StartText, true);
            texts.GetText(card.Require<Text>("CompleteLevel/bg/Text"), ClearedText, true);
            var count = _count = card.Require<Text>("CompleteLevel/bg/LevelTxt");
            var start = card.Require<Button>("StartButton");
            if (kind == LaunchItemType.LaunchItem_Level)
            {
                count.Value = GameDataManager.Instance._GameData.PlotLevelHaveCompleteCount.Count.ToString(CultureInfo.InvariantCulture);
                Util.RegisterBtnOnClick(start, OnStartClicked);
            }
            else
            {
                RefreshCount();
                Util.RegisterBtnOnClick(start, OnChallengeStart);
            }
        }

        readonly Text _count;

        /// <summary>The challenge card shows the challenges cleared so far, also when the kept hub shows again after a run.</summary>
        public void RefreshCount()
        {
            // Read straight from the saved progress: showing the count must not load the challenge tables.
            if (Kind == LaunchItemType.LaunchItem_Challenge)
                _count.Value = (new LevelChallengeGameData().CurrentChallengeLevel - 1).ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>The card's root.</summary>
        public Node Card { get; }

        public LaunchItemType Kind { get; }

        /// <summary>What the story card's start does; the challenge card has none.</summary>
        public Action? callBack;

        public void OnStartClicked() => callBack?.Invoke();

        /// <summary>Starts the next challenge level; once its first screen is up, the hub closes.</summary>
        public void OnChallengeStart() =>
            LevelChallengeDataMgr.Instance.ChallengeGame(() => DressUp_PanelController.Instance.Close(nameof(PlotSelectPanelNew)));
    }
}
