using Makeover.Engine.Scene;

namespace Makeover.Engine.UI;

/// <summary>Overrides what layout groups and size fitters read from a node: its preferred size, or whether it takes part at all.</summary>
public sealed class LayoutElement : Component
{
    float _preferredWidth = -1;
    float _preferredHeight = -1;
    bool _ignoreLayout;

    /// <summary>Layout groups leave this node where it is and leave room for it nowhere.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; Node?.Parent?.MarkLayoutDirty(); } }

    /// <summary>Preferred width; negative means "not set".</summary>
    public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; Node?.MarkLayoutDirty(); } }

    /// <summary>Preferred height; negative means "not set".</summary>
    public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; Node?.MarkLayoutDirty(); } }
}
