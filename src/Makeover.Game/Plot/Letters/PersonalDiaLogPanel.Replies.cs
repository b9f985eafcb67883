using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Tweening;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Sound;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Letters;

// Choosing and sending replies, the contact's answers, the end of the chat and the two ways out.
public sealed partial class PersonalDiaLogPanel
{
    /// <summary>The end flag of this chat. Setting it true stores it, plays the message sound and shows the end marker.</summary>
    public bool IsChatEnd
    {
        get => Progress?.IsChatEnd ?? false;
        set
        {
            if (Progress == null) return;
            Progress.IsChatEnd = value;
            if (!value) return;
            AudioSourceManager.Instance.PlayOneShot(VideoEffect.messagechat, AudioAU.effect);
            AddEndMarker();
        }
    }

    /// <summary>The end marker is on screen: the chat takes no more replies.</summary>
    public bool EndShown => _endShown;

    /// <summary>Lists the replies of the line the chat stands at (tap on the input bar).</summary>
    public void ShowReplyOptions()
    {
        if (_endShown || Progress == null) return;
        if (ChatGraph.Next(Line(PlayerKey)).Contains(ChatGraph.End) && !IsCanSend) return;
        ClearOptions();
        var current = Progress.GetCurrentNpc();
        if (!ChatGraph.ContactKeys.Contains(current)) return;
        if (!Lines.TryGetValue(current, out var line)) { StopForBrokenTable($"the line \"{current}\" the chat stands at is missing."); return; }
        var next = ChatGraph.Next(line);
        if (next.Contains(ChatGraph.End)) return;
        foreach (var key in next)
            if (!Lines.ContainsKey(key)) { StopForBrokenTable($"\"{current}\" offers the reply \"{key}\", which has no line."); return; }
        foreach (var key in next)
        {
            var row = Dialog?.Instantiate(optionContent, "Option" + key);
            if (row == null) continue;
            list_DialogItem.Add(new DialogItem(this, row, placeholder!, sendBtn!, key, SafeText(Lines[key].languageId)));
        }
        FitOptionList();
        DialogScroll?.SetActive(list_DialogItem.Count > 0);
    }

    /// <summary>Tallest the reply list grows; longer lists scroll.</summary>
    public const float MaxOptionListHeight = 330f;

    // The list is as tall as its rows (and its frame), up to the tallest it may grow.
    void FitOptionList()
    {
        if (DialogScroll == null || optionContent == null) return;
        var group = optionContent.GetComponent<Makeover.Engine.UI.VerticalLayoutGroup>();
        var rows = list_DialogItem.Sum(i => i.transform.SizeDelta.Y) + Math.Max(0, list_DialogItem.Count - 1) * (group?.Spacing ?? 0);
        var height = Math.Min(MaxOptionListHeight, rows + OptionListPadding);
        DialogScroll.OffsetMax = new System.Numerics.Vector2(DialogScroll.OffsetMax.X, DialogScroll.OffsetMin.Y + height);
    }

    /// <summary>Room around the reply rows inside the list's frame (its inset and the rows' padding).</summary>
    public const float OptionListPadding = 40f;

    /// <summary>A reply was picked: it shows in the input bar and may be sent.</summary>
    public void ChooseReply(string key, string text)
    {
        if (_endShown) return;
        PlayerKey = key;
        if (placeholder != null) placeholder.Value = DialogItem.OneLine(text);
        if (_hint != null) _hint.Value = "";
        DialogScroll?.SetActive(false);
        IsCanSend = true;
        ClearOptions();
        StopTxtAni();
    }

    /// <summary>Sends the chosen reply (tap on send); the contact answers <see cref="AnswerDelay"/> later.</summary>
    public void SendReply()
    {
        if (!IsCanSend || _endShown || Progress == null) return;
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.messagesend, AudioAU.effect);
        var key = PlayerKey;
        if (Lines.TryGetValue(key, out var line)) bubbles.Add(ContentItem.PlayerReply(this, Content!, Contact!, line));
        if (!Progress.PathContains(key)) Progress.SetCurrentPoint(key);
        // A reply that ends the chat ends it now: closing the chat before the end marker shows must not
        // leave a chat that offers nothing and never ends.
        if (ChatGraph.Next(line) is [ChatGraph.End, ..]) Progress.IsChatEnd = true;
        StartRoutine(NpcAnswer(key, AnswerDelay));
        IsCanSend = false;
        ScrollToBottom();
        ClearInput();
        DialogScroll?.SetActive(false);
        ClearOptions();
        StartTxtAni();
    }

    /// <summary>The contact's answer to <paramref name="reply"/> after <paramref name="seconds"/>.</summary>
    public IEnumerator<Wait?> NPC(float seconds) => NpcAnswer(PlayerKey, seconds);

    IEnumerator<Wait?> NpcAnswer(string reply, float seconds)
    {
        yield return Wait.Seconds(seconds);
        var next = ChatGraph.Next(Line(reply));
        if (next.Count == 0) { StopForBrokenTable($"the reply \"{reply}\" names no answer."); yield break; }
        var answer = next[0];
        if (answer == ChatGraph.End) { IsChatEnd = true; yield break; }
        if (!Lines.TryGetValue(answer, out var line)) { StopForBrokenTable($"the reply \"{reply}\" is answered by \"{answer}\", which has no line."); yield break; }
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.messagechat, AudioAU.effect);
        bubbles.Add(ContentItem.ContactLine(this, Content!, Contact!, line));
        Progress!.SetCurrentPoint(answer);
        Progress.SetCurrentNpc(answer);
        if (ChatGraph.EndsChat(answer, line)) IsChatEnd = true;
        else ScrollToBottom();
    }

    /// <summary>Shows the end marker once; the chat takes no more replies.</summary>
    public void AddEndMarker()
    {
        if (_endShown) return;
        _endShown = true;
        IsCanSend = false;
        bubbles.Add(ContentItem.EndMarker(this, Content!, Contact ?? new DefaultCommun(), EndText));
        ClearOptions();
        DialogScroll?.SetActive(false);
        ClearInput();
        if (_hint != null) _hint.Value = SafeText(EndedHintText);
        ScrollToBottom();
        StopTxtAni();
    }

    // A table that lacks a line the chat needs: said in the log, and the chat ends for this opening
    // without saving an end, so a mended table lets it go on.
    void StopForBrokenTable(string? why)
    {
        if (why != null) Node.RequireHost().Log.Error($"The chat table '{TablePath(Level)}' is incomplete: {why} The chat ends here.");
        StoppedByTable = true;
        AddEndMarker();
    }

    /// <summary>Called as an end marker is built: on level 1 the first end ever makes the home button pulse.</summary>
    internal void OnEndMarkerBuilt()
    {
        var game = GameDataManager.Instance._GameData;
        if (game.PlotLevel != 1 || !game.IsFirstEnterDialogPanel || HomeBtn == null) return;
        PulseHomeButton();
        HomeBtn.Node.SetActive(true);
        game.IsFirstEnterDialogPanel = false;
    }

    /// <summary>The home button grows and shrinks, then rests, over and over.</summary>
    public void PulseHomeButton()
    {
        if (HomeBtn == null) return;
        var node = HomeBtn.Node;
        var host = node.RequireHost();
        host.Tweens.Sequence(node)
            .Append(node.TweenScale(1.2f, 0.1f))
            .Append(node.TweenScale(1f, 0.1f))
            .AppendInterval(0.5f)
            .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Shows the caret and starts it blinking (one blink at a time).</summary>
    public void StartTxtAni()
    {
        StopTxtAni();
        if (caret == null) return;
        caret.Enabled = true;
        _blink = StartRoutine(BlinkCaret());
    }

    /// <summary>Stops the blink and hides the caret.</summary>
    public void StopTxtAni()
    {
        _blink?.Stop();
        _blink = null;
        if (caret != null) caret.Enabled = false;
    }

    IEnumerator<Wait?> BlinkCaret()
    {
        while (true)
        {
            caret!.Enabled = true;
            yield return Wait.Seconds(CaretBlinkSeconds);
            caret.Enabled = false;
            yield return Wait.Seconds(CaretBlinkSeconds);
        }
    }

    /// <summary>Back to the letter list, with the origin code the chat was given.</summary>
    public void BackToLetters()
    {
        Click();
        Controller.Close(nameof(PersonalDiaLogPanel));
        Controller.Open<PersonalLetterPanel>(OpenPanel);
    }

    /// <summary>
    /// Home: the chat, the letters and the card page close (and a dress-up screen left beneath them),
    /// the hub opens on its levels, and a player who has not rated yet is asked to, outside free play.
    /// </summary>
    public void OnHomeClicked()
    {
        Click();
        var exits = LetterExits.Of(Node.RequireHost());
        Controller.Close(nameof(PersonalDiaLogPanel));
        Controller.Close(nameof(PersonalLetterPanel));
        exits.LeaveCardPage();
        exits.LeaveDressUp();
        exits.Hub(PersonalLetterPanel.HubLevelsTab);
        var game = GameDataManager.Instance._GameData;
        if (!game.IsHadGood && game.PlotLevel != Core.Settings.GameData.FreeModeLevel) Controller.Open<PlotGoodReputationPanel>();
    }

    CommuList? Line(string key) => Lines.GetValueOrDefault(key);

    void ClearOptions()
    {
        foreach (var item in list_DialogItem) item.transform.Destroy();
        list_DialogItem.Clear();
    }

    void ClearInput()
    {
        if (placeholder != null)
        {
            TextManager.Instance.GetText(placeholder, FontText, false);
            placeholder.Value = "";
        }
        if (_hint != null) _hint.Value = _endShown ? SafeText(EndedHintText) : SafeText(ChooseHintText);
    }

    void ScrollToBottom()
    {
        if (chatScroll == null) return;
        Node.RequireHost().RunLayout();
        chatScroll.VerticalNormalizedPosition = 0;
    }

    static void Click() => AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);
}
