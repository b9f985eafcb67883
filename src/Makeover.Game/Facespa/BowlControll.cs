/*
 * Runs the mixing step of the fruit mask, from the first-time hint to the finished mixture. Setup
 * must supply the image, animation and ingredients, and it also puts the bowl in the host's slot,
 * where Of finds it. Offer tests a dragged item and counts it, then Drop locks it and plays the
 * effect for its type. Because the oil may come at any point, IsJingYou and the shared
 * list_Collect decide who fades an ingredient: the oil fades those already in, and later ones fade
 * themselves.
 */
using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Scene;
using Makeover.Engine.Tweening;
using Makeover.Engine.UI;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Care;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Core.Widgets;

namespace Makeover.Game.Facespa;

/// <summary>
/// The bowl of the fruit face mask: it takes the asked-for fruit, the shell and the oil (in any order;
/// other fruits are ignored), brings the spatula after the third, and turns the contents into the
/// mixture once the oil is in.
/// </summary>
public sealed class BowlControll : Component
{
    /// <summary>Ingredients taken.</summary>
    public int count;

    /// <summary>
    /// The ingredients handed to Setup, which appends to this list rather than replacing it.
    /// </summary>
    public readonly List<DragItem> dragItemArray = new();

    /// <summary>The mixture, shown once the oil is in.</summary>
    public Image? bowl1;

    /// <summary>The stirring animation.</summary>
    public SpriteAnimation? bowlAni;

    /// <summary>The oil is in.</summary>
    public bool IsJingYou;

    /// <summary>The first-time hint finger.</summary>
    public HintFinger? finger;

    /// <summary>The bowl of the open fruit mask window.</summary>
    public static BowlControll? Of(GameHost host) => HostSlot<BowlControll>.Of(host).Value is { IsAlive: true } bowl ? bowl : null;

    /// <summary>The node the stirring is measured from.</summary>
    public Node? AnimNode => bowlAni?.Node;

    public void Setup(Image mixture, SpriteAnimation stirring, IEnumerable<DragItem> ingredients)
    {
        HostSlot<BowlControll>.Of(Node.RequireHost()).Set(this);
        bowl1 = mixture;
        bowlAni = stirring;
        dragItemArray.AddRange(ingredients);
    }

    /// <summary>
    /// Holds the stirring still, and on the first play shows a finger leading from the wanted fruit
    /// to the bowl. No finger appears when the panel is absent or the wanted fruit is not
    /// registered in Dic_DragItem.
    /// </summary>
    protected override void Start()
    {
        bowlAni?.Pause();
        var host = Node.RequireHost();
        var data = Core.Data.GameDataManager.Of(host)._GameData;
        if (!data.ISFirstSpaMianMo || SpaFacePanel.Instance is not { } panel) return;
        if (SpaState.Of(host).Dic_DragItem.TryGetValue(panel.CurrentTargetShuiGuo, out var fruit) && fruit is DragItem item)
        {
            finger = new HintFinger(host, SpaConstValue.Finger_Spa);
            finger.Show(item.Node, Node, 1.3f);
        }
    }

    protected override void OnDestroy()
    {
        finger?.Hide();
        // The slot is cleared only while it still holds this bowl, so destroying an old one cannot
        // remove a newer one that has taken its place.
        if (Host is { } host && HostSlot<BowlControll>.Of(host).Value == this) HostSlot<BowlControll>.Of(host).Clear();
    }

    /// <summary>An ingredient dragged over the bowl: taken in if the recipe wants it.</summary>
    public void Offer(DragItem item)
    {
        // Drop clears isCanMove, so an item already taken fails here and is not counted twice
        // while it stays locked.
        if (!item.isCanMove || !Node.ContainsScreenPoint(item.Node.WorldPosition)) return;
        if (SpaFacePanel.Instance is not { } panel) return;
        var wanted = item.shuiGuoType == panel.CurrentTargetShuiGuo || item.shuiGuoType is ShuiGuoType.精油 or ShuiGuoType.贝壳;
        if (!wanted) return;
        count++;
        // The count is raised first, so the third accepted ingredient makes it 3 and calls the
        // spatula, whatever the order.
        if (count > 2) panel.SaoZiAni(1f, 1.5f);
        Drop(item, panel);
    }

    void Drop(DragItem item, SpaFacePanel panel)
    {
        // Locked before any tween starts, so further offers of this item are turned away.
        item.isCanMove = false;
        var host = Node.RequireHost();
        var state = SpaState.Of(host);
        var data = Core.Data.GameDataManager.Of(host)._GameData;
        var node = item.Node;
        var bowlAt = Node.WorldPosition;
        // Offsets below are in world units and need converting to pixels: at 100 pixels a unit,
        // the shell lands 40 pixels left of the bowl's centre and a fruit 10 above it.
        var unit = CareKit.PixelsPerWorldUnit(host);
        switch (item.shuiGuoType)
        {
            case ShuiGuoType.精油:
                // Fades what went in before the oil; anything added later sees IsJingYou and fades
                // in its own sequence.
                foreach (var collected in state.list_Collect)
                    if (collected is DragItem d) d.mImg?.TweenAlpha(0, 0.3f);
                IsJingYou = true;
                bowl1?.Node.SetActive(true);
                // The mixture starts transparent and appears over one second, and only then does
                // the oil go home. Without a mixture image there is nothing to wait for, so it
                // leaves at once.
                if (bowl1 != null)
                {
                    bowl1.Alpha = 0;
                    bowl1.TweenAlpha(1, 1f).OnComplete(() => item.GoHome(lockWhileGoing: true, staysLocked: true));
                }
                else item.GoHome(lockWhileGoing: true, staysLocked: true);
                break;
            case ShuiGuoType.贝壳:
                // Listed only while the oil is still to come, since the oil's pass over this list
                // is what will fade it.
                if (!IsJingYou) state.list_Collect.Add(item);
                if (item.mImg != null && LoaderManager.Of(host).loader?.GetSpriteFromAB(SpaConstValue.Atals_UI, "粉") is { } powder)
                {
                    item.mImg.Sprite = powder;
                    item.mImg.SetNativeSize();
                }
                var shell = host.Tweens.Sequence(node)
                    .Append(node.TweenScale(1f, 0.3f))
                    .Join(node.TweenWorldPosition(bowlAt - new Vector2(0.4f * unit, 0), 0.3f));
                // The fade runs beside the 0.3 second move and outlasts it by 0.2, so the item is
                // still partly visible when it lands.
                if (IsJingYou && item.mImg != null) shell.Join(item.mImg.TweenAlpha(0, 0.5f));
                item.dropSequence = shell;
                break;
            default:
                var fruit = host.Tweens.Sequence(node)
                    .Append(node.TweenScale(0.5f, 0.3f))
                    .Join(node.TweenWorldPosition(bowlAt + new Vector2(0, 0.1f * unit), 0.3f));
                if (IsJingYou && item.mImg != null) fruit.Join(item.mImg.TweenAlpha(0, 0.5f));
                // Only the fruit ends the first-time hint, as the finger points at it; shell and
                // oil leave both flag and finger alone. The finger's fade is appended, so it
                // begins after the drop and is hidden once it finishes.
                if (data.ISFirstSpaMianMo)
                {
                    data.ISFirstSpaMianMo = false;
                    if (finger?.Current is { } hint && hint.GetComponent<Image>() is { } hintImage)
                        fruit.Append(hintImage.TweenAlpha(0, 0.3f)).AppendCallback(() => finger?.Hide());
                    else finger?.Hide();
                }
                if (!IsJingYou) state.list_Collect.Add(item);
                item.dropSequence = fruit;
                break;
        }
    }
}
