using System.Numerics;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;

namespace Makeover.Game.Handspa;

/// <summary>One picture of a finger's preview: a saved design at its saved place and scale.</summary>
public sealed class NailClone
{
    public readonly Node transform;
    public readonly Image? cloneImage;

    public NailClone(Node transform, FingerNailData data)
    {
        this.transform = transform;
        cloneImage = transform.GetComponent<Image>();
        if (cloneImage != null && NailDesigns.Big(transform.RequireHost(), data.id) is { } sprite)
        {
            cloneImage.Sprite = sprite;
            cloneImage.SetNativeSize();
        }
        transform.LocalPosition = new Vector2(data.x, data.y);
        transform.LocalScale = new Vector2(data.scalex, data.scaley);
    }
}
