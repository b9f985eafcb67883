using Makeover.Engine.Core;
using Makeover.Engine.Physics;
using Makeover.Engine.UI;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Headspa;

/// <summary>
/// The foam bubbles over the girl's head: each a tagged collider and an image, in the same order. The
/// shampoo raises each bubble it touches; the rinse washes each away.
/// </summary>
public sealed class PaoMoContentCon : MonoSingleton<PaoMoContentCon>
{
    public readonly List<BoxTrigger> box2DArray = new();
    public readonly List<Image> imgArray = new();

    /// <summary>Collects the tagged bubbles, in order, once the layout is built.</summary>
    public void Resolve()
    {
        box2DArray.Clear();
        imgArray.Clear();
        foreach (var child in Node.Children)
        {
            if (child.Tag != HeadSpaConstValue.FoamTag) continue;
            if (child.GetComponent<BoxTrigger>() is { } box && child.GetComponent<Image>() is { } image)
            {
                box2DArray.Add(box);
                imgArray.Add(image);
            }
        }
    }

    protected override void OnSingtonInit()
    {
        SetBox2DState(false);
        SetImageAphla(0);
    }

    /// <summary>Switches every bubble's collider on or off.</summary>
    public void SetBox2DState(bool on)
    {
        foreach (var box in box2DArray) box.Enabled = on;
    }

    /// <summary>Gives the bubbles (as many as there are colliders) white with <paramref name="alpha"/>.</summary>
    public void SetImageAphla(float alpha)
    {
        var n = Math.Min(box2DArray.Count, imgArray.Count);
        for (var i = 0; i < n; i++) imgArray[i].Color = Color.White with { A = alpha };
    }

    /// <summary>The image of the bubble whose collider is <paramref name="box"/>, or null (logged) when the two lists disagree.</summary>
    public Image? ImageOf(BoxTrigger box)
    {
        var i = box2DArray.IndexOf(box);
        if (i >= 0 && i < imgArray.Count) return imgArray[i];
        Host?.Log.Error($"Foam bubble '{box.Node.Name}' has no image of its own; it is skipped.");
        return null;
    }
}
