using Makeover.Engine.Layouts;

namespace Makeover.Game.Makeup;

/// <summary>The studio's own component types for layout files.</summary>
public static class MakeupLayoutTypes
{
    /// <summary>Registers "Role", "MakeUpItem" (with "isCanMove") and "MainPanelComponent"; safe to call again.</summary>
    public static void Register(LayoutComponents components)
    {
        ArgumentNullException.ThrowIfNull(components);
        components.Register<Role>();
        components.Register(nameof(MakeUpItem), (node, p) => node.AddComponent(new MakeUpItem { IsCanMove = p.Bool("isCanMove", false) }));
        components.Register(nameof(MainPanelComponent), MainPanelComponent.Read);
    }
}
