/*
 * Adds steps to BootedGame through an extension block, so that tests can write game.OpenEditor()
 * or game.Save(). The steps find nodes by the path constants, click them and, where a panel or tab
 * changes, advance the game before returning. Tab, TapCell, Type, EraseName and Save expect the
 * editor to be open, and OpenBackgrounds expects the card page.
 */
using Makeover.Engine.Input;
using Makeover.Engine.UI;
using Makeover.Game.Album;
using Makeover.Game.Core.Panels;

namespace Makeover.Game.Tests.Album;

/// <summary>Steps for the card editor, the background chooser, the friends' cards and the visited list.</summary>
internal static class CardScreensSteps
{
    /// <summary>
    /// These paths must match the scene's node names letter for letter, spelling included, or the
    /// steps find nothing to click.
    /// </summary>
    public const string Editor = "Env/Canvas/CardSetPanel/topGroup/meau/";
    public const string Tabs = Editor + "layoutGroup/";
    public const string Backgrounds = "Env/Canvas/SetBgPannel/";
    public const string Friend = "Env/Canvas/OtherCardPannel/";
    public const string Visited = "Env/Canvas/VisitedCardsPanel/";

    extension(BootedGame game)
    {
        /// <summary>Opens the card page from the makeup studio and taps the head: the editor opens over it.</summary>
        public CardSetPanel OpenEditor()
        {
            PanelController.Instance.Open<CommunityPanel>(PhotoOrigins.Makeup);
            game.Step(2);
            game.Click(AlbumSteps.Card + "topGroup/Mask/HeadImg");
            game.Step(2);
            // Failing here with the logged errors shows why the editor is absent, where a null
            // would only break a later step.
            return PanelController.Instance.Get<CardSetPanel>() ?? throw new InvalidOperationException("The card editor did not open: " + game.ErrorsSinceStartUp());
        }

        public void Tab(int tab)
        {
            game.Click(Tabs + "btnLayout/tab" + tab);
            game.Step();
        }

        public void Save()
        {
            game.Click(Editor + "okBtn");
            game.Step();
        }

        // The ID decides which child takes the tap: frames, from 1200 up, use bgIcon, so 1201
        // gives item1201/bgIcon, while head 1102 gives item1102/Mask/HeadImg. No step follows, so
        // the selection must change within the click.
        public void TapCell(string layout, int id) => game.Click(Tabs + layout + "/Scroll/Viewport/Content/item" + id + (id >= 1200 ? "/bgIcon" : "/Mask/HeadImg"));

        /// <summary>Types into the nickname field as the keyboard would.</summary>
        public void Type(string text)
        {
            var field = game.Node(Tabs + "nameInput").RequireComponent<InputField>();
            field.Focus();
            ((ITextInputHandler)field).OnTextInput(text);
        }

        /// <summary>Backspaces the nickname field empty.</summary>
        public void EraseName()
        {
            var field = game.Node(Tabs + "nameInput").RequireComponent<InputField>();
            field.Focus();
            while (field.Text.Length > 0) ((ITextInputHandler)field).OnBackspace();
        }

        public SetBgPanel OpenBackgrounds()
        {
            game.Click(AlbumSteps.Card + "setBgbtn");
            game.Step(3);
            return PanelController.Instance.Get<SetBgPanel>() ?? throw new InvalidOperationException("The background chooser did not open.");
        }

        // The controller can still return a panel that is no longer alive, so that case is turned
        // into null as well.
        public OtherCardPanel? FriendCard => PanelController.Instance.Get<OtherCardPanel>() is { IsAlive: true } p ? p : null;
    }
}
