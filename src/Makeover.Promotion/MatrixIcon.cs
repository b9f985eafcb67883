using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Dress_Matrix;

/// <summary>
/// The promotion icon on a button of a screen: it shows one of the maker's other games, moves on to the
/// next every two minutes, may shake its parent, and opens the promotion panel when pressed.
/// </summary>
public sealed class MatrixIcon : Component
{
    /// <summary>Seconds between two icons of the rotation.</summary>
    public const float RotationSeconds = 120f;

    /// <summary>Angle and pause of the shake.</summary>
    public const float ShakeAngle = 10f, ShakeDelay = 5f;

    /// <summary>Name of the repeating call that moves the rotation on.</summary>
    public const string RotationCall = nameof(OnUpdate);

    /// <summary>The rotation of hosting game 2, which also shows a game the enumeration does not name.</summary>
    public static IReadOnlyList<string> Marvido2Rotation { get; } =
        ["quorinbrisoma", "quorinfennaru", "quorincaldevo", "quoringolmira", "quorinhestrel", "quorinjovanti", "quorinkelbrio", ConstCenter.Game_nolvessa];

    /// <summary>The hosting game, whose panel the icon opens.</summary>
    public GameName gameName = GameName.quorinfennaru;

    /// <summary>Shake the icon's parent.</summary>
    public bool IsShake;

    /// <summary>The rotation: filled at start for most hosting games, otherwise as the layout gives it.</summary>
    public List<Sprite?> spriteIcon = new();

    /// <summary>Rotation counter.</summary>
    public int index;

    public Button? matrixBtn;
    public Image? matrixImg;

    protected override void Start()
    {
        var host = Node.RequireHost();
        matrixBtn = GetComponent<Button>();
        matrixImg = GetComponent<Image>();
        var hooks = MatrixHooks.Of(host);
        matrixBtn?.OnClick.AddListener(() =>
        {
            hooks.ButtonSound?.Invoke();
            OnClick();
        });
        InvokeRepeating(RotationCall, OnUpdate, RotationSeconds, RotationSeconds);
        if (IsShake && Node.Parent is { } parent) Helper.Of(host).Shake2D(parent, ShakeAngle, ShakeDelay);
        switch ((int)gameName)
        {
            case 1 or 3 or 4 or 5 or 6 or 7 or 8:
                FillRotation();
                break;
            case 2:
                var assets = AssetManager.Of(host);
                Show(assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, "quorincaldevo"));
                spriteIcon = Marvido2Rotation.Select(n => assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, n)).ToList();
                break;
        }
    }

    /// <summary>The rotation becomes every other game in ascending order; the icon shows the last of them.</summary>
    public void FillRotation()
    {
        var assets = AssetManager.Of(Node.RequireHost());
        spriteIcon = Enum.GetValues<GameName>().Where(g => g != gameName).Order()
            .Select(g => assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, g.ToString())).ToList();
        if (spriteIcon.Count > 0) Show(spriteIcon[^1]);
    }

    /// <summary>Moves the rotation on by one: the first change shows the second icon, the first comes after the last.</summary>
    public void OnUpdate()
    {
        if (spriteIcon.Count == 0) return;
        index++;
        Show(spriteIcon[index % spriteIcon.Count]);
    }

    /// <summary>
    /// Opens the promotion panel of <see cref="gameName"/> over the game's window layer (also before the
    /// icon's first frame). False (logged) when it did not open.
    /// </summary>
    public bool OnClick()
    {
        var host = Node.RequireHost();
        var manager = MatrixManager.Of(host);
        if (MatrixManager.FindInScene(host, ConstCenter.WindowLayer) is not { } layer)
        {
            host.Log.Error($"The promotion panel needs the window layer '{ConstCenter.WindowLayer}', which this scene lacks.");
            return false;
        }
        return manager.ShowMatrixPanel(gameName, layer) != null;
    }

    void Show(Sprite? sprite)
    {
        if (matrixImg != null) matrixImg.Sprite = sprite;
    }
}
