using System.Globalization;
using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Core.Tools;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Handspa;

/// <summary>
/// The zoom control of the single-finger screen: pressing a sticker or diamond binds a slider and a
/// frame to it; the slider scales it between the two configured factors and the frame follows it.
/// </summary>
public sealed class ScaleManager
{
    public readonly CanvasGroup? _canvasGroup;
    public NailRoleItem? _nailRoleItem;
    public float _scaleMin = 0.5f, _scaleMax = 2f;
    public readonly Slider _scaleSlider;
    public readonly Image _Frame;
    public Node _FrameRect => _Frame.Node;

    public ScaleManager(Node panel)
    {
        _canvasGroup = panel.GetComponent<CanvasGroup>();
        _scaleSlider = panel.Require<Slider>("Slider");
        _Frame = panel.Require<Image>("Frame");
        SetPanelState(false);
        _Frame.Enabled = false;
        var global = DressUp_GameDataMgr.Instance.Dic_Global;
        _scaleMin = Factor(global, "Minimumzoomfactor", _scaleMin);
        _scaleMax = Factor(global, "Maximumzoomfactor", _scaleMax);
        _scaleSlider.MinValue = _scaleMin;
        _scaleSlider.MaxValue = _scaleMax;
        _scaleSlider.OnValueChanged.AddListener(OnScaleChanged);
    }

    static float Factor(Dictionary<string, GlobalClass> global, string key, float fallback) =>
        global.TryGetValue(key, out var row) && float.TryParse(row.param1, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public void OnScaleChanged(float v)
    {
        if (_nailRoleItem is not { IsAlive: true } item) return;
        item.Node.LocalScale = new Vector2(v, v);
        Follow(item);
    }

    /// <summary>Shows or hides the slider and the frame.</summary>
    public void SetPanelState(bool show)
    {
        Helper.SetActive(_canvasGroup, show);
        if (!show) _Frame.Enabled = false;
    }

    /// <summary>Binds the slider and the frame to a piece.</summary>
    public void SetM_NailRoleItem(NailRoleItem item)
    {
        _nailRoleItem = item;
        _scaleSlider.Value = item.Node.LocalScale.X;
        _Frame.Enabled = true;
        Follow(item);
    }

    /// <summary>The frame goes round the piece, at its place and size.</summary>
    public void Follow(NailRoleItem item)
    {
        if (item != _nailRoleItem) return;
        var node = item.Node;
        var scale = (node.LocalToWorldPoint(Vector2.UnitX) - node.LocalToWorldPoint(Vector2.Zero)).Length();
        var frameScale = (_FrameRect.Parent!.LocalToWorldPoint(Vector2.UnitX) - _FrameRect.Parent.LocalToWorldPoint(Vector2.Zero)).Length();
        _FrameRect.Size = node.Rect.Size * scale / Math.Max(frameScale, 1e-3f) + new Vector2(20, 20);
        _FrameRect.WorldPosition = item.Node.LocalToWorldPoint(item.Node.Rect.Center);
    }
}
