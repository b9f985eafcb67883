using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Letters;
using Makeover.Game.Tests.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Letters;

/// <summary>Steps for the letters and the chat on a booted game: paths of their screens, opening a contact's chat, choosing and sending replies.</summary>
internal static class LetterSteps
{
    public const string Chat = PlotScreenSteps.Canvas + "PersonalDiaLogPanel/";
    public const string Letters = PlotScreenSteps.Canvas + "PersonalLetterPanel/";
    public const string Rating = "Env/CanvasTips/GoodReputationPanel/";
    public const string Options = Chat + "BG/Bottom/Scroll/ViewPort/Mask/Content/";

    extension(BootedGame game)
    {
        public PrefsData Prefs => PrefsData.Instance;

        public GameData Saved => GameDataManager.Instance._GameData;

        public PersonalDiaLogPanel? ChatPanel => game.Get<PersonalDiaLogPanel>();

        /// <summary>Level <paramref name="level"/> counts as having had its first card photo (photo <paramref name="photo"/>).</summary>
        public void MarkLetter(int level, int photo = 0)
        {
            game.Saved.IsSetFirstSaveToCommunity(level);
            game.Saved.SetFirstSaveImageID(level, photo);
        }

        /// <summary>Opens the chat of level <paramref name="level"/>'s contact as its letter does.</summary>
        public PersonalDiaLogPanel OpenChat(int level, int origin = PersonalLetterPanel.HubPhotoTabOrigin)
        {
            // A relaunch opens the promotion over the title, in front of everything.
            game.ClosePromotion();
            DressUp_GameDataMgr.Instance.defaultCommun = DressUp_GameDataMgr.Instance.Dic_DefaultCommun[level];
            var chat = game.Panels.Open<PersonalDiaLogPanel>(origin) ?? throw new InvalidOperationException("The chat did not open.");
            game.Step(2);
            return chat;
        }

        /// <summary>Taps the input bar and the reply <paramref name="key"/>, then send; the answer is left to come.</summary>
        public void Send(string key)
        {
            game.Click(Chat + "BG/Bottom/InputField");
            game.Step();
            game.Click(Options + "Option" + key);
            game.Step();
            game.Click(Chat + "BG/Bottom/SendBtn");
            game.Step();
        }

        /// <summary>Sends <paramref name="key"/> and waits for the contact's answer.</summary>
        public void Reply(string key)
        {
            game.Send(key);
            game.Advance(PersonalDiaLogPanel.AnswerDelay + 0.1);
        }

        /// <summary>The reply keys the option list shows now.</summary>
        public string[] OfferedReplies => game.ChatPanel?.list_DialogItem.Select(i => i.key).ToArray() ?? [];

        public ChatProgress Progress(int level) => new(PrefsData.Instance, level);
    }
}
