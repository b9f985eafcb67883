using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>
/// Controls a whole subtree: its alpha multiplies down when drawn, <see cref="BlocksRaycasts"/> false
/// lets pointer hits pass through it, and <see cref="Interactable"/> false makes the selectables in
/// it ignore input (they still block hits, as a greyed-out window would). Settings of groups above
/// combine unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    bool Counts => IsAlive && Enabled;

    /// <summary>Product of the alphas of the groups on the node and above it.</summary>
    public static float EffectiveAlpha(Node? node)
    {
        var a = 1f;
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is not { Counts: true } g) continue;
            a *= g._alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>False when a group on the node or above it says "not interactable".</summary>
    public static bool AllowsInteraction(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is not { Counts: true } g) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>False when a group on the node or above it lets hits through.</summary>
    public static bool AllowsRaycasts(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is not { Counts: true } g) continue;
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
