using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Scheduling;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Letters;

/// <summary>
/// The personal chat with a level's contact, drawn as a phone messenger. The contact opens with a
/// message and the player's photo of the level; the player taps the input bar for the replies of the
/// moment, picks one and sends it, and the contact answers a moment later. Everything shown is kept
/// (see <see cref="ChatProgress"/>), so a reopened chat shows the whole conversation and goes on from
/// where it stopped.
/// </summary>
public sealed partial class PersonalDiaLogPanel : DressUp_PanelBase
{
    public const string LayoutPath = DressUp_AssetPath.PlotPersonalDiaLogPanel;

    /// <summary>Texts: the font reference of the input bar, the end marker, the input bar's hints.</summary>
    public const int FontText = 10001, EndText = 10058, ChooseHintText = 24001, EndedHintText = 24002;

    /// <summary>Seconds between a sent reply and the contact's answer.</summary>
    public const float AnswerDelay = 0.2f;

    /// <summary>Seconds the caret is on, then off.</summary>
    public const float CaretBlinkSeconds = 0.25f;

    /// <summary>The open chat, if any.</summary>
    public static PersonalDiaLogPanel? Instance =>
        DressUp_PanelController.Instance.Get<PersonalDiaLogPanel>() is { IsAlive: true } p ? p : null;

    public int OpenPanel;
    public Node? Content;
    public ScrollView? chatScroll;
    public Node? optionContent;
    public Node? DialogScroll;
    public LayoutAsset? Dialog;
    public LayoutAsset? bubbleLayout;
    public Button? inputBtn;
    public Text? placeholder;
    public Text? caret;
    public Button? sendBtn;
    public Button? HomeBtn;
    public bool IsCanSend;
    public readonly List<DialogItem> list_DialogItem = new();
    public readonly List<ContentItem> bubbles = new();
    public string PlayerKey = ChatGraph.Start;

    /// <summary>The contact whose chat this is.</summary>
    public DefaultCommun? Contact { get; private set; }

    /// <summary>The chat's saved state; null only before <see cref="Inited"/>.</summary>
    public ChatProgress? Progress { get; private set; }

    /// <summary>The chat stopped for this opening because its table is broken (nothing is saved of it).</summary>
    public bool StoppedByTable { get; private set; }

    Text? _hint;
    RoutineHandle? _blink;
    bool _tableLoaded;
    bool _endShown;

    int Level => Contact?.passId ?? 0;
    Dictionary<string, CommuList> Lines => DressUp_GameDataMgr.Instance.Dic_CommuList;

    public override void OnInit()
    {
        base.OnInit();
        panelPath = LayoutPath;
        cacheType = DressUp_CacheType.RealTime;
        panelOrder = DressUp_PanelOrder.Canvas;
        var host = Node.RequireHost();
        var loader = DressUp_LoaderManager.Instance.loader;
        Dialog = loader?.LoadLayout(DressUp_AssetPath.Layout_Dialog) ?? LayoutAsset.TryLoad(host, DressUp_AssetPath.Layout_Dialog);
        bubbleLayout = loader?.LoadLayout(DressUp_AssetPath.Layout_ContentItem) ?? LayoutAsset.TryLoad(host, DressUp_AssetPath.Layout_ContentItem);
        var data = DressUp_GameDataMgr.Instance;
        data.Dic_CommuList.Clear();
        if (data.defaultCommun == null && data.Dic_DefaultCommun.Values.FirstOrDefault() is { } first)
        {
            // Opened straight away (not from a letter): the first contact stands in.
            host.Log.Info($"The chat opened without a letter; it shows the contact of level {first.passId}.");
            data.defaultCommun = first;
        }
        Contact = data.defaultCommun;
        if (Contact == null) { host.Log.Error("The chat opened with no contact to show; the contact table is empty."); return; }
        var path = TablePath(Contact.passId);
        try
        {
            DressUp_TableManager.Instance.LoadCommuList(path, data.Dic_CommuList);
            _tableLoaded = true;
        }
        catch (TableLoadException e)
        {
            host.Log.Error($"The chat of level {Contact.passId} cannot be read: {e.Message} The chat ends here.");
        }
    }

    /// <summary>The resource path of level <paramref name="level"/>'s chat table.</summary>
    public static string TablePath(int level) => DressUp_AssetPath.Pass + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Inited()
    {
        base.Inited();
        var root = panelTransform!;
        var contact = Contact ?? new DefaultCommun();
        Progress = new ChatProgress(PrefsData.Instance, contact.passId);
        if (!Progress.PathContains(ChatGraph.Start)) Progress.SetCurrentPoint(ChatGraph.Start);
        var path = Progress.GetCurretnPoint();
        PlayerKey = path.Count > 0 ? path[^1] : ChatGraph.Start;

        chatScroll = root.Require<ScrollView>("BG/Scroll");
        Content = root.Require("BG/Scroll/Viewport/Mask/Content");
        optionContent = root.Require("BG/Bottom/Scroll/ViewPort/Mask/Content");
        DialogScroll = root.Require("BG/Bottom/Scroll");
        inputBtn = root.Require<Button>("BG/Bottom/InputField");
        placeholder = root.Require<Text>("BG/Bottom/InputField/Placeholder");
        caret = root.Require<Text>("BG/Bottom/InputField/Text");
        _hint = root.Require<Text>("BG/Bottom/InputField/Hint");
        sendBtn = root.Require<Button>("BG/Bottom/SendBtn");
        HomeBtn = root.Require<Button>("BG/Title/HomeBtn");
        if (Contact != null) root.Require<Text>("BG/Title/Text").Value = SafeText(contact.name);

        Util.RegisterBtnOnClick(root.Require<Button>("BG/Title/Close"), BackToLetters);
        Util.RegisterBtnOnClick(HomeBtn, OnHomeClicked);
        Util.RegisterBtnOnClick(sendBtn, SendReply);
        Util.RegisterBtnOnClick(inputBtn, ShowReplyOptions);

        ClearInput();
        DialogScroll.SetActive(false);
        StartTxtAni();

        if (Contact != null)
        {
            bubbles.Add(ContentItem.Opening(this, Content, contact, ChatRole.NPC, ChatBubbleKind.txt));
            bubbles.Add(ContentItem.Opening(this, Content, contact, ChatRole.NPC, ChatBubbleKind.img));
            Replay(path);
        }

        if (Progress.IsChatEnd) AddEndMarker();
        else if (Contact == null || !_tableLoaded) StopForBrokenTable(null);
        else if (!Lines.ContainsKey(ChatGraph.Start)) StopForBrokenTable($"it has no start line \"{ChatGraph.Start}\".");
        ScrollToBottom();
    }

    public override void OnShow(object[] parameters)
    {
        base.OnShow(parameters);
        if (parameters.Length > 0 && parameters[0] is int origin) OpenPanel = origin;
    }

    protected override void OnDestroy()
    {
        if (Host != null) DressUp_GameDataMgr.Instance.Dic_CommuList.Clear();
        base.OnDestroy();
    }

    void Replay(List<string> path)
    {
        foreach (var key in path)
        {
            if (key == ChatGraph.Start || !(ChatGraph.IsContactLine(key) || ChatGraph.IsReply(key))) continue;
            if (!Lines.TryGetValue(key, out var line))
            {
                Node.RequireHost().Log.Warn($"The chat of level {Level} once showed \"{key}\", which its table no longer has; it is left out.");
                continue;
            }
            bubbles.Add(ChatGraph.IsContactLine(key)
                ? ContentItem.ContactLine(this, Content!, Contact!, line)
                : ContentItem.PlayerReply(this, Content!, Contact!, line));
        }
    }

    /// <summary>A new bubble row under <paramref name="parent"/>, as wide as the chat allows.</summary>
    internal ContentItem NewRow(Node parent, DefaultCommun record)
    {
        var row = bubbleLayout?.Instantiate(parent, "Row" + parent.ChildCount) ?? throw new InvalidOperationException($"The bubble layout '{DressUp_AssetPath.Layout_ContentItem}' is missing.");
        return ContentItem.Build(row, record, chatScroll?.Viewport.Rect.Size.X ?? parent.Rect.Size.X);
    }

    /// <summary>The text of <paramref name="id"/>; a missing text is logged and shows as nothing.</summary>
    public string SafeText(int id)
    {
        try { return TextManager.Instance.GetText(id); }
        catch (KeyNotFoundException e)
        {
            Node.RequireHost().Log.Error(e.Message);
            return "";
        }
    }

    /// <summary>The contact's head picture.</summary>
    public Sprite? ContactHead(DefaultCommun record) =>
        DressUp_LoaderManager.Instance.loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_ContentHead, record.photoId ?? "");

    /// <summary>
    /// The heroine's head as it was when the level's first card photo was taken (the photo's stored head,
    /// else the current one), from the photo screen's heads, or the dialogue's heads where those lack it.
    /// </summary>
    public Sprite? PlayerHead(DefaultCommun record)
    {
        var game = GameDataManager.Instance._GameData;
        var head = game.GetStoredHeadName(game.GetFirstSaveImageID(record.passId)) ?? DressUp_GameDataMgr.Instance._GameData.GetHeadName();
        var loader = DressUp_LoaderManager.Instance.loader;
        return loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_ScreenShootHead, head)
            ?? loader?.GetSpriteFromAB(DressUp_AssetPath.atlas_NPCHead, head);
    }

    /// <summary>Loads the level's first card photo into <paramref name="image"/>; a missing file leaves the frame empty.</summary>
    public void LoadFirstPhoto(Image image)
    {
        var game = GameDataManager.Instance._GameData;
        UpdateCommunity(game.GetFirstSaveImageID(Level), image, () => FitPhoto(image));
    }

    /// <summary>When photo <paramref name="number"/> exists, loads it into <paramref name="image"/> and then runs <paramref name="callback"/>.</summary>
    public void UpdateCommunity(int number, Image image, Action? callback)
    {
        var game = GameDataManager.Instance._GameData;
        var host = Node.RequireHost();
        var n = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!host.Saves.FileExists(PhotoFolderFile + n + ".jpg")) return;
        StartRoutine(game.Load(game.HeadWWWLoadPath + n + ".jpg", host.ScreenWidth, host.ScreenHeight, image, callback));
    }

    // The loaded picture takes its own size; it is brought back inside the frame the layout gives it.
    void FitPhoto(Image image)
    {
        var native = image.NativeSize;
        if (native.X <= 0 || native.Y <= 0) return;
        var frame = PhotoFrame;
        var scale = Math.Min(frame.X / native.X, frame.Y / native.Y);
        image.Node.SizeDelta = native * scale;
        image.Color = Makeover.Engine.Core.Color.White;
        image.Node.Require("Frame").SetActive(false);
    }

    /// <summary>Card photo n is this + n + ".jpg" in the private storage.</summary>
    public const string PhotoFolderFile = "HeadFold/HeadImg";

    /// <summary>The size the level's photo is shown at, at most.</summary>
    public static readonly System.Numerics.Vector2 PhotoFrame = new(230, 400);
}
