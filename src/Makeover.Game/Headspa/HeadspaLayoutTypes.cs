using Makeover.Engine.Layouts;
using Makeover.Engine.Physics;
using Makeover.Engine.Scene;

namespace Makeover.Game.Headspa;

/// <summary>The head spa's own component types for layout files.</summary>
public static class HeadspaLayoutTypes
{
    /// <summary>
    /// Registers the head spa screen's widget holder, the girl, the flies, split hairs and foam, the
    /// mixing panel's ingredients and spoon, and "HeadSpaBoxTrigger" ("size", "offset") and
    /// "HeadSpaTriggerBody" for the colliders the tools touch; safe to call again.
    /// </summary>
    public static void Register(LayoutComponents components)
    {
        ArgumentNullException.ThrowIfNull(components);
        components.Register<HeadSpaPanelComponent>();
        components.Register(nameof(HeadSpaRole), Resolved<HeadSpaRole>(c => c.Resolve()));
        components.Register(nameof(FlyItemCon), Resolved<FlyItemCon>(c => c.Resolve()));
        components.Register(nameof(HairLineItemCon), Resolved<HairLineItemCon>(c => c.Resolve()));
        components.Register(nameof(PaoMoContentCon), Resolved<PaoMoContentCon>(c => c.Resolve()));
        components.Register(nameof(SaoZiDIYMask), (node, p) =>
        {
            var spoon = node.AddComponent<SaoZiDIYMask>();
            spoon.stirInterval = p.Float("stirInterval", spoon.stirInterval);
            p.AfterAttach(spoon.Resolve);
            return spoon;
        });
        components.Register<HairShanChaHuaItem>();
        components.Register<HairShengJiangItem>();
        components.Register<HairYuZiJiangItem>();
        components.Register<HairSuanNaiItem>();
        components.Register<HairFengMiItem>();
        components.Register<HairGanLanYouItem>();
        components.Register("HeadSpaBoxTrigger", (node, p) => node.AddComponent(new BoxTrigger
        {
            Size = p.Vector2("size") ?? new System.Numerics.Vector2(100, 100),
            Offset = p.Vector2("offset") ?? System.Numerics.Vector2.Zero,
        }));
        components.Register("HeadSpaTriggerBody", (node, _) => node.AddComponent<TriggerBody>());
    }

    static LayoutComponentFactory Resolved<T>(Action<T> resolve) where T : Component, new() => (node, p) =>
    {
        var c = node.AddComponent<T>();
        p.AfterAttach(() => resolve(c));
        return c;
    };
}
