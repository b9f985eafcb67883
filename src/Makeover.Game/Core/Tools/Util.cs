using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Core.Tools;

/// <summary>Button click registration and small component lookups.</summary>
public static class Util
{
    /// <summary>Adds a click listener to <paramref name="button"/> that runs <paramref name="action"/>; nothing when there is no action.</summary>
    public static void RegisterBtnOnClick(Button? button, Action? action)
    {
        if (button == null || action == null) return;
        button.OnClick.AddListener(action);
    }

    /// <summary>Removes every click listener of <paramref name="button"/>.</summary>
    public static void UnRegisterBtnOnClick(Button? button) => button?.OnClick.RemoveAllListeners();

    /// <summary>Shows or hides <paramref name="node"/> and returns <paramref name="active"/>.</summary>
    public static bool SetActive(Node? node, bool active)
    {
        node?.SetActive(active);
        return active;
    }

    /// <summary>Whether the system language is Chinese, Simplified or Traditional.</summary>
    public static bool IsChieseFont(GameHost host) =>
        LanguageChoice.FromCode((host ?? throw new ArgumentNullException(nameof(host))).Platform.SystemLanguage) is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>The component of type <typeparamref name="T"/> on <paramref name="node"/>; null when it has none.</summary>
    public static T? GetComponent<T>(Node? node) where T : class => node?.GetComponent<T>();

    /// <summary>The component of type <typeparamref name="T"/> on the child of <paramref name="node"/> at <paramref name="path"/>; null when either is missing.</summary>
    public static T? GetComponent<T>(Node? node, string path) where T : class => node?.Find(path)?.GetComponent<T>();

    /// <summary>Kept for callers of the original debugging hook; writes nothing.</summary>
    public static void DebugLog(object? anything) { }
}
