using Makeover.Engine.Core;
using Makeover.Engine.Layouts;
using Makeover.Engine.Scene;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// The layout component "Skeleton": a <see cref="SkeletonView"/> showing the file at "path", with
/// optional "scale", "skin", "animation" and "loop" (default true), "timeScale" and "raycastTarget".
/// The skeleton's origin sits at the node's pivot. A skeleton file that is missing or malformed is
/// logged and leaves the view empty, so the screen still opens; a skin or animation the file lacks
/// is a fault of the layout.
/// </summary>
public static class SkeletonLayoutReader
{
    public static Component Read(Node node, LayoutProps p)
    {
        var view = node.AddComponent<SkeletonView>();
        var path = p.String("path");
        if (string.IsNullOrWhiteSpace(path)) throw p.Error("'path' must name the skeleton file.");
        if (p.Float("scale") is { } scale) view.Scale = scale;
        if (p.Bool("raycastTarget") is { } raycast) view.RaycastTarget = raycast;
        var skin = p.String("skin");
        var animation = p.String("animation");
        var loop = p.Bool("loop", true);
        var timeScale = p.Float("timeScale");

        SkeletonData data;
        try { data = SkeletonData.Load(p.Host, path); }
        catch (SkeletonDataException e)
        {
            p.Host.Log.Error($"{p}: {e.Message}");
            return view;
        }
        view.Initialize(data);
        if (skin != null)
        {
            if (data.FindSkin(skin) == null) throw p.Error($"'skin': \"{path}\" has no skin \"{skin}\".");
            view.Skeleton.SetSkin(skin);
        }
        if (timeScale is { } ts) view.State.TimeScale = ts;
        if (animation != null)
        {
            if (data.FindAnimation(animation) == null) throw p.Error($"'animation': \"{path}\" has no animation \"{animation}\".");
            view.State.SetAnimation(0, animation, loop);
        }
        view.Refresh();
        return view;
    }
}
