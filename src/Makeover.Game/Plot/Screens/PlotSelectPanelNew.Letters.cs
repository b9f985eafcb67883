using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Events;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Letters;

namespace Makeover.Game.Plot.Screens;

// The letters button of the levels page: it opens the letter list and shows how many letters are unread.
public sealed partial class PlotSelectPanelNew
{
    /// <summary>The button's layout, placed on the levels page.</summary>
    public const string LettersButtonLayout = "PlotDressUp/Prefabs/Item/HubLettersButton";

    public Button? LettersBtn;
    Node? _lettersDot;
    Text? _lettersCount;
    CallBack<int>? _letterListener;

    void InitLettersButton()
    {
        var host = Node.RequireHost();
        var node = host.Instantiate(LettersButtonLayout, LevelPanel, "LettersBtn");
        LettersBtn = node.RequireComponent<Button>();
        _lettersDot = node.Require("Dot");
        _lettersCount = node.Require<Text>("Dot/Text");
        Util.RegisterBtnOnClick(LettersBtn, OnLettersClicked);
        _letterListener = ShowUnreadLetters;
        EventCenter.AddListener(EventType.PersonalLetter, _letterListener);
        ShowUnreadLetters(DressUp_GameDataMgr.Instance._GameData.PersonalLetterCount);
    }

    void StopLettersButton()
    {
        if (_letterListener != null) EventCenter.RemoveListener(EventType.PersonalLetter, _letterListener);
        _letterListener = null;
    }

    void ShowUnreadLetters(int count)
    {
        if (_lettersDot is not { IsAlive: true } dot) return;
        dot.SetActive(count > 0);
        if (_lettersCount != null) _lettersCount.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the letter list, which returns here (the origin of the hub's photo tab) when it closes.</summary>
    public void OnLettersClicked()
    {
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
        Controller.Open<PersonalLetterPanel>(PersonalLetterPanel.HubPhotoTabOrigin);
    }
}
