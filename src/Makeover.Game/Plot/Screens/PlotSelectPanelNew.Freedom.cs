using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Services;

namespace Makeover.Game.Plot.Screens;

// The free-mode page: six entries that start a mini-game outside any plot level, and the dialog that
// asks whether to start free makeup over (replacing the saved look) or to keep the saved look.
public sealed partial class PlotSelectPanelNew
{
    /// <summary>Labels of the entries in slot order (see <see cref="FreedomSlots"/>) and the page title.</summary>
    public const int SpaText = 10073, MakeUpText = 10194, DressUpText = 10019, HandSpaText = 10259, ManicureText = 10210, HairSpaText = 10239, FreedomTitleText = 10012;

    /// <summary>Texts of the confirm dialog: title, message, and the labels of its start-over (yes) and keep-my-look (no) buttons.</summary>
    public const int ConfirmTitleText = 10025, ConfirmMessageText = 10026, ConfirmYesText = 10027, ConfirmNoText = 10028;

    /// <summary>The entries' slots under the page's "Content".</summary>
    public static readonly string[] FreedomSlots = ["Spa", "MakeUp", "DressUp", "HandSpa", "Manicure", "HairSpa"];

    /// <summary>How far beyond the left screen edge the entries start their slide, past half the width.</summary>
    public const float FreedomSlideOffset = 972f;

    /// <summary>Seconds of one entry's slide, and the gap between two entries.</summary>
    public const float FreedomSlideSeconds = 0.3f, FreedomSlideStep = 0.05f;

    public Node? FreeDomSpa, FreeDomMakeUp, FreeDomDressUp, FreedomItemA, Manicure, FreeDomHairSpa;
    public Text? confirmText;

    void InitFreedomPage()
    {
        var root = panelTransform!;
        FreedomPanel = root.Require<CanvasGroup>("FreedomPanelA");
        DelectPanel = root.Require("DelectPanel");
        root.Require("FreedomPanelA/SignIn").SetActive(false);
        confirmText = DelectPanel.Require<Text>("Image/Text");
        Util.RegisterBtnOnClick(DelectPanel.Require<Button>("Image/CloseBtn"), OnConfirmCloseClicked);
    }

    void InitFreedomEntries()
    {
        FreeDomSpa = Entry("Spa");
        FreeDomMakeUp = Entry("MakeUp");
        FreeDomDressUp = Entry("DressUp");
        FreedomItemA = Entry("HandSpa");
        Manicure = Entry("Manicure");
        FreeDomHairSpa = Entry("HairSpa");

        Util.RegisterBtnOnClick(FreeDomSpa.Require<Button>("bg"), OnSpaClicked);
        foreach (var item in new[] { FreeDomMakeUp, FreeDomDressUp, FreedomItemA, FreeDomHairSpa, Manicure }) ShowUnlocked(item);
        Util.RegisterBtnOnClick(FreeDomMakeUp.Require<Button>("bg"), OnMakeUpClicked);
        Util.RegisterBtnOnClick(FreeDomDressUp.Require<Button>("bg"), OnDressUpClicked);
        Util.RegisterBtnOnClick(FreedomItemA.Require<Button>("bg"), OnHandSpaClicked);
        Util.RegisterBtnOnClick(Manicure.Require<Button>("bg"), OnManicureClicked);
        Util.RegisterBtnOnClick(FreeDomHairSpa.Require<Button>("bg"), OnHairSpaClicked);

        Node Entry(string slot) => panelTransform!.Require("FreedomPanelA/Content/" + slot + "/FreedomItemA");
    }

    static void ShowUnlocked(Node item)
    {
        var bg = item.Require<Image>("bg");
        bg.Enabled = true;
        bg.Material = Makeover.Engine.Graphics.UiMaterial.Default;
        item.Require<Button>("bg").Enabled = true;
        item.Require<Image>("bg/Lock").Enabled = false;
    }

    void InitFreedomTexts()
    {
        var texts = TextManager.Instance;
        var root = panelTransform!;
        texts.GetText(FreeDomSpa?.Require<Text>("Text"), SpaText, true);
        texts.GetText(FreeDomMakeUp?.Require<Text>("Text"), MakeUpText, true);
        texts.GetText(FreeDomDressUp?.Require<Text>("Text"), DressUpText, true);
        texts.GetText(FreedomItemA?.Require<Text>("Text"), HandSpaText, true);
        texts.GetText(Manicure?.Require<Text>("Text"), ManicureText, true);
        texts.GetText(FreeDomHairSpa?.Require<Text>("Text"), HairSpaText, true);
        texts.GetText(root.Require<Text>("FreedomPanelA/TitleBG/Text"), FreedomTitleText, true);
        texts.GetText(root.Require<Text>("DelectPanel/Image/Title/Text"), ConfirmTitleText, true);
        texts.GetText(confirmText, ConfirmMessageText, true);
        texts.GetText(root.Require<Text>("DelectPanel/Image/YesBtn/Text"), ConfirmYesText, true);
        texts.GetText(root.Require<Text>("DelectPanel/Image/NoBtn/Text"), ConfirmNoText, true);
    }

    // The games that are built launch from here; each entry whose game is still on its way says so.
    public void OnSpaClicked() => FreeModeComingSoon();

    /// <summary>Free makeup: the first time straight in; later the dialog asks whether to start over or keep the saved look.</summary>
    public void OnMakeUpClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Normal;
        if (GameDataManager.Instance._GameData.IsFirstFreeMakeUp)
        {
            StartRoutine(StartFreeMakeUp(GameData.FreeModeLevel, false));
            return;
        }
        confirmMode = TOGame.MakeUp;
        ShowConfirmDialog();
    }

    /// <summary>Which free mode the open dialog is for.</summary>
    public enum TOGame { MakeUp = 0, DressUp = 1, Spa = 2 }

    public TOGame confirmMode;

    void ShowConfirmDialog()
    {
        if (DelectPanel == null) return;
        DelectPanel.SetActive(true);
        var no = DelectPanel.Require<Button>("Image/NoBtn");
        var yes = DelectPanel.Require<Button>("Image/YesBtn");
        no.OnClick.RemoveAllListeners();
        yes.OnClick.RemoveAllListeners();
        TextManager.Instance.GetText(confirmText, ConfirmMessageText, true);
        if (confirmMode == TOGame.MakeUp)
        {
            no.OnClick.AddListener(OnMakeUpContinue);
            yes.OnClick.AddListener(OnMakeUpRestart);
        }
    }

    public void OnMakeUpContinue() => StartRoutine(StartFreeMakeUp(GameData.FreeModeLevel, false));

    public void OnMakeUpRestart() => StartRoutine(StartFreeMakeUp(GameData.FreeModeLevel, true));

    /// <summary>Prepares the free makeup save (afresh from the shipped look, or going on), then opens the studio.</summary>
    public IEnumerator<Wait?> StartFreeMakeUp(int levelID, bool isClearData)
    {
        var data = GameDataManager.Instance;
        data._GameData.PlotLevel = levelID;
        data._GameData.IsFirstFreeMakeUp = false;
        // The copies run on the game manager so they finish even though the hub closes.
        var prepare = GameManager.Instance.StartRoutine(isClearData ? data.FreedomMakeUp() : data.OnInitFreedomData());
        yield return Wait.For(prepare);
        yield return null;
        yield return Wait.EndOfFrame;
        PanelController.Instance.Open<MainPanel>();
        DressUp_PanelController.Instance.Close(nameof(PlotSelectPanelNew));
        AnalyticsController.Instance.EventTrack("startmakeup");
        if (data.GuideEvent_Get(EventName.first_startmakeup, true)) AnalyticsController.Instance.EventTrack(nameof(EventName.first_startmakeup));
    }

    public void OnDressUpClicked() => FreeModeComingSoon();

    public void OnHandSpaClicked() => FreeModeComingSoon();

    public void OnManicureClicked() => FreeModeComingSoon();

    /// <summary>Free head spa: straight in at the free-play level.</summary>
    public void OnHairSpaClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        GameTypeCon.Instance.gameType = GameTypeCon.GameType.Normal;
        GameDataManager.Instance._GameData.PlotLevel = GameData.FreeModeLevel;
        PanelController.Instance.Open<Makeover.Game.Headspa.HeadSpaPanel>();
        DressUp_PanelController.Instance.Close(nameof(PlotSelectPanelNew));
        AnalyticsMgr.Instance.m_detailInsertScene = DetailInsertScene.hairSpa;
        if (GameDataManager.Instance.GuideEvent_Get(EventName.first_starthairspa, true)) AnalyticsController.Instance.EventTrack(nameof(EventName.first_starthairspa));
    }

    void FreeModeComingSoon()
    {
        var host = Node.RequireHost();
        AudioSourceManager.Of(host).PlayOneShot(VideoEffect.click, AudioAU.effect);
        Tools.TopToHide(host, ComingSoonText);
    }

    /// <summary>The dialog's close button: the dialog goes and nothing starts.</summary>
    public void OnConfirmCloseClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        DelectPanel?.SetActive(false);
    }

    /// <summary>The entries slide in from beyond the left edge one after the other, unless the page is already showing.</summary>
    public void PlayFreedomEnterAni()
    {
        if (FreedomPanel == null || FreedomPanel.Alpha >= 1f) return;
        var items = FreedomEntriesInEntranceOrder();
        var startX = -((panelTransform?.Rect.Width ?? 0) * 0.5f + FreedomSlideOffset);
        foreach (var item in items) item.AnchoredPosition = item.AnchoredPosition with { X = startX };
        Tools.ToEnterLeftOrRightAni(items, 0f, FreedomSlideSeconds, FreedomSlideStep);
    }

    /// <summary>Entries still sliding go back to their start; the next entrance places them again anyway.</summary>
    public void RewindFreedomAni()
    {
        var tweens = Node.RequireHost().Tweens;
        foreach (var item in FreedomEntriesInEntranceOrder())
        {
            tweens.Rewind(item);
            tweens.Kill(item);
        }
    }

    List<Node> FreedomEntriesInEntranceOrder()
    {
        var items = new List<Node>(6);
        foreach (var item in new[] { FreeDomDressUp, FreeDomSpa, FreeDomMakeUp, FreedomItemA, Manicure, FreeDomHairSpa })
            if (item != null) items.Add(item);
        return items;
    }
}
