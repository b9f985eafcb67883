using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Scene;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Panels;

/// <summary>
/// What every panel of both panel frameworks shares: a component on "Env" that owns one layout, shown
/// and hidden through the canvas group on the layout's root, and kept or destroyed on close by its
/// cache type. Game panels derive from <see cref="PanelBase"/> or <see cref="DressUp_PanelBase"/>,
/// which hold the game's own layer and cache fields and map them onto the one model this class works
/// with (<see cref="PanelLayer"/>, <see cref="PanelLifetime"/>).
/// </summary>
/// <remarks>
/// Life of a panel: <see cref="OnInit"/> (set <see cref="panelPath"/>, <c>cacheType</c> and
/// <c>panelOrder</c>), the layout is built, <see cref="Inited"/> (find children, wire buttons),
/// then on every open <see cref="OnShow"/> and <see cref="OpenAnimation"/>; on close
/// <see cref="CloseAnimation"/>, which hides it and applies the cache type.
/// </remarks>
public abstract class PanelCore<TPanel, TController> : Component
    where TPanel : PanelCore<TPanel, TController>
    where TController : PanelControllerCore<TController, TPanel>, IHostBound<TController>
{
    /// <summary>How long a closed <c>Cache</c> panel is kept before it is destroyed.</summary>
    public const float CacheSeconds = PanelModel.CacheSeconds;

    /// <summary>Resource path of the panel's layout ("MakeUp/Prefabs/Panels/MainPanel"); set in <see cref="OnInit"/>.</summary>
    public string? panelPath;

    /// <summary>Root node of the built layout, under the panel's layer; null until the layout is built.</summary>
    public Node? panelTransform;

    /// <summary>The canvas group on <see cref="panelTransform"/> that shows and hides the panel.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Set while the panel is closed but kept (cache types Always and Cache).</summary>
    public bool isCaching;

    /// <summary>The panel's key in its controller: its class name.</summary>
    public string PanelName => GetType().Name;

    /// <summary>The layer the panel asks for, from the game's layer field of the closed form.</summary>
    internal abstract PanelLayer Layer { get; }

    /// <summary>What closing does, from the game's cache field of the closed form.</summary>
    internal abstract PanelLifetime Lifetime { get; }

    /// <summary>The controller of the game this panel belongs to.</summary>
    protected TController Controller => HostSingleTon<TController>.Of(Node.RequireHost());

    /// <summary>Shows the panel above the other panels of its layer.</summary>
    public virtual void OpenAnimation()
    {
        OnShowing();
        panelTransform?.SetAsLastSibling();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1;
            canvasGroup.Interactable = true;
            canvasGroup.BlocksRaycasts = true;
        }
        OnShowed();
    }

    /// <summary>Hides the panel, then keeps or destroys it by its cache type.</summary>
    public virtual void CloseAnimation()
    {
        OnClosing();
        // The layout stays active while hidden, so a kept panel's routines and state go on.
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0;
            canvasGroup.Interactable = false;
            canvasGroup.BlocksRaycasts = false;
        }
        OnClosed();
        DestroyThisPanelObj();
    }

    /// <summary>Called once right after the component is created, before the layout exists.</summary>
    public virtual void OnInit() { }

    /// <summary>Called once after the layout is built and placed on its layer.</summary>
    public virtual void Inited() { }

    /// <summary>Called on every open with the open call's parameters (possibly empty).</summary>
    public virtual void OnShow(object[] parameters) { }

    /// <summary>First step of <see cref="OpenAnimation"/>.</summary>
    public virtual void OnShowing() { }

    /// <summary>Last step of <see cref="OpenAnimation"/>.</summary>
    public virtual void OnShowed() { }

    /// <summary>First step of <see cref="CloseAnimation"/>.</summary>
    public virtual void OnClosing() { }

    /// <summary>Called once the panel is hidden, before the cache type is applied.</summary>
    public virtual void OnClosed() { }

    /// <summary>
    /// Destroys a registered panel: forgets it, destroys its layout and its component and releases
    /// unused resources. Panels extend it to remove their listeners and data, then call the base.
    /// </summary>
    public virtual void Destroy(TPanel panel, string name)
    {
        var controller = Controller;
        if (controller.panels.TryGetValue(name, out var registered) && registered == panel) controller.panels.Remove(name);
        panel.CancelInvoke(nameof(WaitCaching));
        panel.panelTransform?.Destroy();
        panel.Destroy();
        if (panel.Host is { } host) ResourceJanitor.UnloadUnused(host);
    }

    /// <summary>
    /// Makes <paramref name="button"/> bounce when clicked (to 0.9 of its current x scale and back,
    /// 0.1 s each way) and then call <paramref name="callback"/>, 0.2 s after the click.
    /// </summary>
    public virtual void OnClickEventForButton(Button button, Action callback) =>
        PressBounce.Attach(button, callback);

    /// <summary>Builds the layout at <see cref="panelPath"/> as a new top-level node with a canvas group.</summary>
    public void Init()
    {
        if (string.IsNullOrEmpty(panelPath))
            throw new InvalidOperationException($"{PanelName} has no layout: set panelPath in OnInit.");
        var host = Node.RequireHost();
        panelTransform = host.Instantiate(panelPath);
        canvasGroup = panelTransform.GetComponent<CanvasGroup>() ?? panelTransform.AddComponent<CanvasGroup>();
    }

    /// <summary>Closes this panel through its controller.</summary>
    public void Close() => Controller.Close(PanelName);

    /// <summary>Keeps or destroys the registered panel of this type by its cache type.</summary>
    public void DestroyThisPanelObj()
    {
        var name = PanelName;
        if (!Controller.panels.TryGetValue(name, out var panel)) return;
        switch (panel.Lifetime)
        {
            case PanelLifetime.DestroyedOnClose:
                Destroy(panel, name);
                break;
            case PanelLifetime.KeptAWhile:
                panel.isCaching = true;
                // Every close starts the wait afresh: a timer left from an earlier close must not
                // destroy the panel sooner than 5 s after this one.
                panel.CancelInvoke(nameof(WaitCaching));
                panel.Invoke(nameof(WaitCaching), panel.WaitCaching, CacheSeconds);
                break;
            case PanelLifetime.KeptForGood:
                panel.isCaching = true;
                break;
        }
    }

    /// <summary>The end of a <c>Cache</c> panel's wait: destroys it when it is still closed and still the registered one.</summary>
    public void WaitCaching()
    {
        var name = PanelName;
        if (isCaching && Controller.panels.TryGetValue(name, out var registered) && registered == this)
            Destroy(registered, name);
    }

    /// <summary>Called when the controller shows a kept panel again.</summary>
    internal void CancelCacheWait() => CancelInvoke(nameof(WaitCaching));

    /// <summary>A panel destroyed some other way (its node torn down) leaves no stale entry behind.</summary>
    protected override void OnDestroy()
    {
        if (Host?.TryGetService<TController>() is { } controller
            && controller.panels.TryGetValue(PanelName, out var registered) && registered == this)
            controller.panels.Remove(PanelName);
    }
}
