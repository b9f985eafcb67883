/*
 * Asks one question and runs one of two optional callbacks. The widgets, fixed labels and button
 * handlers are set up once in Inited, while OnShow replaces the texts and both callbacks on each
 * opening, so an instance kept in the cache does not answer with the previous caller's actions.
 * The button handlers read onYes and onNo only when clicked.
 */
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Album;

/// <summary>
/// A yes/no question: opened with a title text id (0 keeps the last title), a message text id, and
/// the actions of yes and no (either may be absent). Closing it with the cross runs neither.
/// </summary>
public sealed class PublicDelectPanel : PanelBase
{
    public const string LayoutPath = "MakeUp/Prefabs/Panels/PublicDelectPanel";
    public const int DefaultTitleText = 10025, DefaultMessageText = 10230, YesText = 27011, NoText = 27012;

    public Text? titleText, messageText;
    public Action? onYes, onNo;

    public override void OnInit()
    {
        cacheType = CacheType.Cache;
        panelOrder = PanelOrder.Canvas;
        panelPath = LayoutPath;
    }

    public override void Inited()
    {
        var root = panelTransform!;
        titleText = root.Require<Text>("DelectPanel_BG/Title/Text");
        messageText = root.Require<Text>("DelectPanel_BG/Text");
        Util.RegisterBtnOnClick(root.Require<Button>("DelectPanel_BG/CloseBtn"), () => Close());
        var texts = TextManager.Instance;
        // These defaults matter for the title: OnShow writes it only when it gets an id above 0.
        texts.GetText(titleText, DefaultTitleText, true);
        texts.GetText(messageText, DefaultMessageText, true);
        texts.GetText(root.Require<Text>("DelectPanel_BG/YesBtn/Text"), YesText, true);
        texts.GetText(root.Require<Text>("DelectPanel_BG/NoBtn/Text"), NoText, true);
        Util.RegisterBtnOnClick(root.Require<Button>("DelectPanel_BG/NoBtn"), OnNoClicked);
        Util.RegisterBtnOnClick(root.Require<Button>("DelectPanel_BG/YesBtn"), OnYesClicked);
    }

    public override void OnShow(object[] parameters)
    {
        // Parameters are read by position, and a missing or wrongly typed one falls back instead
        // of throwing. The call (27010, 10230, action) sets both texts and onYes and leaves onNo
        // null, so No just closes.
        var title = parameters.Length > 0 && parameters[0] is int t ? t : 0;
        var message = parameters.Length > 1 && parameters[1] is int m ? m : DefaultMessageText;
        onYes = parameters.Length > 2 ? parameters[2] as Action : null;
        onNo = parameters.Length > 3 ? parameters[3] as Action : null;
        var texts = TextManager.Instance;
        if (title > 0) texts.GetText(titleText, title, true);
        texts.GetText(messageText, message, true);
    }

    public void OnYesClicked()
    {
        // The action is taken and the dialog closed before it runs, so an action that opens this
        // dialog again does not have its new question closed behind it.
        var action = onYes;
        Close();
        action?.Invoke();
    }

    public void OnNoClicked()
    {
        var action = onNo;
        Close();
        action?.Invoke();
    }
}
