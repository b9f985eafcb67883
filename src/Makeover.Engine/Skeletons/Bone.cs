using System.Numerics;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// A bone of a live skeleton: a local transform relative to its parent that animations change, and
/// the world transform (skeleton space) that <see cref="Skeleton.UpdateWorldTransform"/> computes from it.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
        World = data.SetupWorld;
    }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 World { get; private set; }

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => World.Translation;

    /// <summary>Direction of the bone's x axis in skeleton space, in degrees counter-clockwise.</summary>
    public float WorldRotation => MathF.Atan2(World.M12, World.M11) * 180f / MathF.PI;

    /// <summary>The bone's transform relative to its parent.</summary>
    public Matrix3x2 LocalMatrix => SkeletonMath.Local(X, Y, Rotation, ScaleX, ScaleY);

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, World);

    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(World, out var inverse) ? Vector2.Transform(world, inverse) : new Vector2(float.NaN, float.NaN);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var local = LocalMatrix;
        World = Parent == null ? local : local * Parent.World;
    }

    public override string ToString() => Name;
}
