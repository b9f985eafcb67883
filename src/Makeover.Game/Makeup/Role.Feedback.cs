using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Pool;
using Makeover.Game.Core.Sound;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Makeup;

// The sparkle and the star that reward a piece put on the face.
public sealed partial class Role
{
    /// <summary>Seconds a star stays before the pool takes it back.</summary>
    public const float StarSeconds = 2f;

    /// <summary>
    /// Pool key of the studio's sparkle. It is the shared star layout, kept apart from the stars of other
    /// screens because its glow is fitted to each piece.
    /// </summary>
    public const string PieceSparkleKey = ConstCenter.Effect_Star + "#piece";

    /// <summary>Name of the sparkle's glow, the soft light behind its stars.</summary>
    public const string SparkleGlowName = "Glow";

    /// <summary>How much larger than the piece the glow is, across and up: it lights the piece's edge and nothing around it.</summary>
    public static readonly Vector2 SparkleGlowMargin = new(1.15f, 1.3f);

    /// <summary>
    /// The feedback after an item was applied: plain pieces sparkle at once; a rubbed piece sparkles
    /// when its rub mask completes. The sparkle bursts on the piece it rewards.
    /// </summary>
    public void OnItemApplied(MakeUpItem piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.dressObject?.BigEquipTypeID.IsRubbed() != true)
        {
            AudioSourceManager.Instance.PlayOneShot(VideoEffect.shine, AudioAU.effect);
            if (ShowStar(EffectsLayer(), piece) is { } star) GamePool.Instance.Recycle(star, StarSeconds);
            return;
        }
        if (MakeupData.Instance.eraseMask is { } mask) mask.eraserEndEvent = () => OnMaskComplete(piece);
    }

    /// <summary>The feedback when a rubbed piece is complete: the sparkle on that piece, then the sound.</summary>
    public void OnMaskComplete(MakeUpItem piece)
    {
        if (ShowStar(EffectsLayer(), piece) is { } star) GamePool.Instance.Recycle(star, StarSeconds);
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.shine, AudioAU.effect);
    }

    /// <summary>
    /// A sparkle from the pool under <paramref name="parent"/>, centred on <paramref name="piece"/>, with its
    /// glow fitted over the piece so that its light falls on that piece alone. Null when its layout is missing.
    /// </summary>
    public Node? ShowStar(Node? parent, MakeUpItem piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var host = Node.RequireHost();
        var star = GamePool.Instance.CreateObject(PieceSparkleKey, Tools.CoreLayout(host, ConstCenter.Effect_Star), WorldCentre(piece.Node), 0, parent);
        if (star?.Find(SparkleGlowName) is { Parent: { } under } glow) glow.SizeDelta = PieceSizeUnder(under, piece.Node) * SparkleGlowMargin;
        return star;
    }

    static Vector2 WorldCentre(Node node) => node.LocalToWorldPoint(node.Rect.Center);

    // The piece's rect measured in the units of another node (both are unrotated).
    static Vector2 PieceSizeUnder(Node under, Node piece)
    {
        var r = piece.Rect;
        var a = under.WorldToLocalPoint(piece.LocalToWorldPoint(new Vector2(r.X, r.Y)));
        var b = under.WorldToLocalPoint(piece.LocalToWorldPoint(new Vector2(r.XMax, r.YMax)));
        return Vector2.Abs(b - a);
    }

    static Node? EffectsLayer()
    {
        var panels = PanelController.Instance;
        if (!panels.panelOrders.TryGetValue(PanelOrder.CanvasEffect, out var layer) || !layer.IsAlive) panels.Init();
        return panels.panelOrders.GetValueOrDefault(PanelOrder.CanvasEffect);
    }
}
