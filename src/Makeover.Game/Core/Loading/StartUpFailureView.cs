using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Scene;

namespace Makeover.Game.Core.Loading;

/// <summary>
/// The window that tells the player why the game could not start: a top-level canvas above everything
/// (the loading screen included) that dims what is behind it and shows a card with the step that
/// failed, the file and line at fault, what to do, and a button that quits. It is built in code and
/// its texts are fixed English, because the layouts and the text tables are content that may be the
/// very thing that is damaged; a piece of art that cannot be found is drawn as a plain colour.
/// </summary>
public sealed class StartUpFailureView : Component
{
    /// <summary>Name of the top-level node.</summary>
    public const string RootName = "StartUpFailure";

    /// <summary>Title of the card.</summary>
    public const string TitleText = "The game could not start";

    /// <summary>Text of the button, which closes the game.</summary>
    public const string QuitText = "Quit";

    /// <summary>Where the full story is.</summary>
    public const string LogHint = "The details are in the game's log.";

    /// <summary>Size of the card in reference pixels (it fits the narrowest canvas, 720 wide).</summary>
    public static Vector2 CardSize { get; } = new(648, 900);

    const string ArtFolder = "Common/Art/";
    static readonly Color Dim = new(0.29f, 0.12f, 0.21f, 0.78f);
    static readonly Color CardColour = new(1f, 0.96f, 0.96f, 1f);
    static readonly Color NoteColour = new(1f, 1f, 1f, 0.85f);
    static readonly Color ButtonColour = new(0.9f, 0.32f, 0.52f, 1f);
    static readonly Color TitleColour = new(0.76f, 0.19f, 0.42f, 1f);
    static readonly Color BodyColour = new(0.42f, 0.2f, 0.31f, 1f);
    static readonly Color FileColour = new(0.63f, 0.16f, 0.35f, 1f);
    static readonly Color HintColour = new(0.6f, 0.45f, 0.52f, 1f);

    /// <summary>What is shown.</summary>
    public StartUpFailure? Failure { get; private set; }

    /// <summary>The card's texts by part: "Title", "Step", "Where", "Folder", "Problem", "Advice", "Hint", "Caption" (the button's).</summary>
    public IReadOnlyDictionary<string, Text> Texts => _texts;

    /// <summary>The quit button.</summary>
    public Button? QuitButton { get; private set; }

    readonly Dictionary<string, Text> _texts = new(StringComparer.Ordinal);

    /// <summary>The text the card shows, top to bottom, as one string (for the log and the tests).</summary>
    public string AllText => string.Join("\n", _texts.Values.Select(t => t.Value).Where(v => v.Length > 0));

    /// <summary>
    /// Builds the window on top of every other top-level node. <paramref name="quit"/> runs when the
    /// player presses the button.
    /// </summary>
    public static StartUpFailureView Show(GameHost host, StartUpFailure failure, Action quit)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var root = host.CreateRoot(RootName);
        root.SetAsLastSibling();
        EnvBuilder.AddScaler(root, EnvBuilder.IsPadScreen(host));
        var view = root.AddComponent<StartUpFailureView>();
        view.Build(host, failure, quit);
        EnvBuilder.FitCanvases(host);
        return view;
    }

    void Build(GameHost host, StartUpFailure failure, Action quit)
    {
        Failure = failure;
        var root = Node;
        root.AddComponent<CanvasGroup>();

        // The dim takes every press, so nothing behind the window can be used.
        var dim = root.CreateChild("Dim");
        dim.Stretch();
        dim.AddComponent<Image>().Color = Dim;

        var card = Child(root, "Card", Vector2.Zero, CardSize);
        Art(host, card, "failure_window", CardColour);

        Art(host, Child(card, "Icon", new(0, 335), new(140, 140)), "failure_icon", TitleColour).RaycastTarget = false;
        Label(card, "Title", new(0, 222), new(580, 76), TitleText, 44, TitleColour, bold: true);
        Label(card, "Step", new(0, 132), new(580, 96), $"Something went wrong while {failure.Step}.", 30, BodyColour);

        var note = Child(card, "Note", new(0, -28), new(580, 200));
        Art(host, note, "failure_note", NoteColour).RaycastTarget = false;
        if (failure.NameAndLine is { } where)
        {
            // A path has no spaces to break at: each part keeps to one line and shrinks to fit.
            Label(note, "Where", new(0, 60), new(540, 48), where, 32, FileColour, bold: true).Wrap = false;
            Label(note, "Folder", new(0, 18), new(540, 36), $"in {failure.Folder}", 24, HintColour).Wrap = false;
            Label(note, "Problem", new(0, -48), new(540, 88), failure.ShortProblem, 26, BodyColour);
        }
        else
        {
            Label(note, "Problem", Vector2.Zero, new(540, 176), failure.ShortProblem, 28, BodyColour);
        }

        Label(card, "Advice", new(0, -200), new(580, 96), failure.Advice, 30, BodyColour, bold: true);
        Label(card, "Hint", new(0, -272), new(580, 40), LogHint, 26, HintColour);

        var button = Child(card, "QuitButton", new(0, -362), new(300, 96));
        Art(host, button, "failure_button", ButtonColour);
        QuitButton = button.AddComponent<Button>();
        QuitButton.OnClick.AddListener(quit);
        var caption = Label(button, "Caption", new(0, 4), new(260, 72), QuitText, 38, Color.White, bold: true);
        caption.OutlineColor = new Color(0.69f, 0.14f, 0.35f, 1f);
        caption.OutlineWidth = 2;
    }

    static Node Child(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.CreateChild(name);
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        return node;
    }

    // The game's own art when it is there; a plain colour when the content lacks it.
    static Image Art(GameHost host, Node node, string name, Color fallback)
    {
        var image = node.AddComponent<Image>();
        var path = ArtFolder + name;
        if (host.Sprites.Exists(path) && Sprite.FromPath(host, path) is { IsMissing: false } sprite) image.Sprite = sprite;
        else image.Color = fallback;
        return image;
    }

    Text Label(Node parent, string name, Vector2 position, Vector2 size, string value, float fontSize, Color colour, bool bold = false)
    {
        var text = Child(parent, name, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Color = colour;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = 16;
        text.MaxFontSize = fontSize;
        text.RaycastTarget = false;
        _texts[name] = text;
        return text;
    }
}
