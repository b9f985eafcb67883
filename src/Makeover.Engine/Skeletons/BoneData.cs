using System.Numerics;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// The setup pose of one bone: its place relative to its parent bone (or to the skeleton's origin for a
/// root), in skeleton units with y up and rotation in degrees counter-clockwise. Immutable.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY, float length)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Length = length;
        var local = SkeletonMath.Local(x, y, rotation, scaleX, scaleY);
        SetupWorld = parent == null ? local : local * parent.SetupWorld;
    }

    /// <summary>Position in the skeleton's bone list; parents always come before their children.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>The parent bone; null for a root bone.</summary>
    public BoneData? Parent { get; }

    public float X { get; }
    public float Y { get; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }

    public float ScaleX { get; }
    public float ScaleY { get; }

    /// <summary>How long the bone is drawn in editors; the runtime does not use it.</summary>
    public float Length { get; }

    /// <summary>Bone space to skeleton space in the setup pose.</summary>
    public Matrix3x2 SetupWorld { get; }

    public override string ToString() => Name;
}
