using System.Numerics;
using Makeover.Engine.UI;

namespace Makeover.Game.Core.Panels;

/// <summary>The press feedback of panel buttons: a quick shrink and spring back before the action runs.</summary>
internal static class PressBounce
{
    public const float PressedFactor = 0.9f;
    public const float HalfSeconds = 0.1f;

    /// <summary>
    /// On each click of <paramref name="button"/>, scales it uniformly to 0.9 of the x scale it has
    /// now and back over 0.1 s each, then calls <paramref name="callback"/>.
    /// </summary>
    public static void Attach(Button button, Action callback)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(callback);
        // Measured once, so quick repeated clicks always return to the resting size.
        var rest = button.Node.LocalScale.X;
        button.OnClick.AddListener(() =>
        {
            var node = button.Node;
            if (node?.Host is not { } host) return;
            var tweens = host.Tweens;
            tweens.Sequence(node)
                .Append(tweens.To(node, () => node.LocalScale, s => node.LocalScale = s, new Vector2(rest * PressedFactor), HalfSeconds))
                .Append(tweens.To(node, () => node.LocalScale, s => node.LocalScale = s, new Vector2(rest), HalfSeconds))
                .AppendCallback(callback);
        });
    }
}
