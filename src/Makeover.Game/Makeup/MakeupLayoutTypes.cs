using Makeover.Engine.Layouts;

namespace Makeover.Game.Makeup;

/// <summary>The studio's own component types for layout files.</summary>
public static class MakeupLayoutTypes
{
    static readonly object Gate = new();
    static bool _registered;

    /// <summary>Registers "Role", "MakeUpItem" (with "isCanMove") and "MainPanelComponent"; safe to call again.</summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            LayoutLoader.Register<Role>();
            LayoutLoader.Register(nameof(MakeUpItem), (node, p) => node.AddComponent(new MakeUpItem { IsCanMove = p.Bool("isCanMove", false) }));
            LayoutLoader.Register(nameof(MainPanelComponent), MainPanelComponent.Read);
            _registered = true;
        }
    }
}
