using Makeover.Engine.Scene;

namespace Makeover.Engine.Layouts;

/// <summary>Adds one component described in a layout file to its node and reads its properties.</summary>
public delegate Component LayoutComponentFactory(Node node, LayoutProps props);
