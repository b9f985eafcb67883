using System.Numerics;
using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// A picture a slot can show: a sprite of <see cref="Width"/> x <see cref="Height"/> skeleton units,
/// centred on the origin of its own space, placed in the space of the slot's bone by
/// <see cref="Transform"/>. Attachments are immutable and shared: a slot holds a reference, so one
/// attachment can be shown by slots of many skeletons (a dress item's attachment put on a character).
/// </summary>
public sealed class Attachment
{
    /// <summary>Makes an attachment; skeleton files make theirs through the loader.</summary>
    public Attachment(string name, string spritePath, Matrix3x2 transform, float width, float height, Color? color = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(spritePath);
        Name = name;
        SpritePath = spritePath;
        Transform = transform;
        Width = width;
        Height = height;
        Color = color ?? Color.White;
    }

    /// <summary>The name the skin knows it by ("1203_TF_F").</summary>
    public string Name { get; }

    /// <summary>Resource path of the art, without extension ("PlotDressUp/Spine/Body/parts/torso").</summary>
    public string SpritePath { get; }

    /// <summary>From the attachment's own space (its centre at the origin) to the space of the bone it is shown on.</summary>
    public Matrix3x2 Transform { get; }

    public float Width { get; }
    public float Height { get; }

    /// <summary>Multiplied with the slot's colour.</summary>
    public Color Color { get; }

    public override string ToString() => Name;
}
