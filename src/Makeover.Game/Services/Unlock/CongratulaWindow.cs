using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Services.Unlock;

/// <summary>
/// What both item-unlocked windows share: the layout's parts, the spinning light, the title logo by
/// language, the texts, and filling the item's picture from a sprite bundle.
/// </summary>
public sealed class CongratulaWindow
{
    /// <summary>Layout of both windows.</summary>
    public const string LayoutPath = "MakeUp/Prefabs/Panels/AdsCongratulaWindow";

    /// <summary>Bundle of the title logos.</summary>
    public const string LogoBundle = "MakeUpCommonUI";

    /// <summary>Logo sprite on Chinese systems, and on all others.</summary>
    public const string ChineseLogo = "ZW", OtherLogo = "YW";

    /// <summary>Texts of the OK button, of the message and of the title ribbon.</summary>
    public const int YesTextId = 10046, MessageTextId = 10045, RibbonTextId = 10056;

    /// <summary>Seconds of one clockwise turn of the light.</summary>
    public const float LightTurnSeconds = 3f;

    CongratulaWindow(Node root)
    {
        Root = root;
        _log = root.RequireHost().Log;
        ShowImage = root.Require<Image>("BG/gird/show");
        Logo = root.Require<Image>("BG/Title/logo");
        Light = root.Require("Light");
        Close = root.Require<Button>("BG/Close");
        Yes = root.Require<Button>("BG/YesButton");
        Placeholder = ShowImage.Sprite;
    }

    readonly ILog _log;

    public Node Root { get; }
    public Image ShowImage { get; }
    public Image Logo { get; }
    public Node Light { get; }
    public Button Close { get; }
    public Button Yes { get; }

    /// <summary>What the picture shows when the item's own picture cannot be found: the layout's gift.</summary>
    public Sprite? Placeholder { get; }

    /// <summary>Finds the parts of the built layout, wires both buttons to <paramref name="onClose"/> and starts the light.</summary>
    public static CongratulaWindow SetUp(Node root, Action onClose)
    {
        var w = new CongratulaWindow(root);
        w.Close.OnClick.AddListener(onClose);
        w.Yes.OnClick.AddListener(onClose);

        // Turn by turn from 0 to -360: the same endless clockwise spin as adding a turn each loop,
        // with an angle that never grows.
        w.Light.LocalRotation = 0;
        w.Light.TweenRotation(-360f, LightTurnSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        var host = root.RequireHost();
        var logo = LoaderManager.Of(host).loader?.GetSpriteFromAB(LogoBundle, Util.IsChieseFont(host) ? ChineseLogo : OtherLogo);
        if (logo != null)
        {
            w.Logo.Sprite = logo;
            w.Logo.Alpha = 1;
            w.Logo.SetNativeSize();
        }
        else w._log.Warn($"The unlock window's logo is missing from the bundle '{LogoBundle}'.");

        TextManager.Instance.GetText(root.Require<Text>("BG/YesButton/Text"), YesTextId, true);
        TextManager.Instance.GetText(root.Require<Text>("BG/Text"), MessageTextId, true);
        TextManager.Instance.GetText(root.Require<Text>("BG/Title/logo/Text"), RibbonTextId, true);
        return w;
    }

    /// <summary>
    /// Reads the opening values: [0] the category (an enumeration value or a number), [1] the item id,
    /// [2] the kind. False (logged) when they are missing or not numbers.
    /// </summary>
    public bool TryRead(object[] parameters, string window, out int category, out int itemId, out int kind)
    {
        category = itemId = kind = 0;
        if (parameters.Length >= 3 && TryInt(parameters[0], out category) && TryInt(parameters[1], out itemId) && TryInt(parameters[2], out kind))
            return true;
        _log.Error($"{window} needs a category, an item id and a kind; got [{string.Join(", ", parameters.Select(p => p?.ToString() ?? "null"))}].");
        return false;
    }

    /// <summary>
    /// Shows the sprite named by the item id from <paramref name="bundle"/>; when the bundle or the sprite
    /// is missing the gift placeholder shows instead (logged), never an empty white square.
    /// </summary>
    public void ShowPicture(Func<string, string, Sprite?>? getSprite, string? bundle, int itemId, string what)
    {
        var name = itemId.ToString(CultureInfo.InvariantCulture);
        var sprite = bundle != null ? getSprite?.Invoke(bundle, name) : null;
        if (sprite is { IsMissing: false })
        {
            ShowImage.Sprite = sprite;
            return;
        }
        _log.Warn($"No picture '{name}' for the unlocked {what} (bundle '{bundle ?? "none"}'); a placeholder shows.");
        ShowImage.Sprite = Placeholder;
    }

    /// <summary>Tints the picture.</summary>
    public void Tint(Color color) => ShowImage.Color = color;

    static bool TryInt(object? value, out int result)
    {
        result = 0;
        switch (value)
        {
            case int i: result = i; return true;
            case Enum e: result = Convert.ToInt32(e, CultureInfo.InvariantCulture); return true;
            case IConvertible c:
                try { result = c.ToInt32(CultureInfo.InvariantCulture); return true; }
                catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException) { return false; }
            default: return false;
        }
    }
}
