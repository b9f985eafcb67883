namespace Makeover.Engine.Skeletons;

/// <summary>
/// Rotation, translation or scale keys of one bone. Values are relative to the setup pose (added for
/// rotation and translation, multiplied for scale), so applying a pose twice gives the same pose.
/// </summary>
internal sealed class BoneTimeline : Timeline
{
    readonly float[] _x;
    readonly float[] _y;
    readonly KeyCurve[] _curves;

    public BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] x, float[] y, KeyCurve[] curves) : base(times)
    {
        BoneIndex = boneIndex;
        Property = property;
        _x = x;
        _y = y;
        _curves = curves;
    }

    public int BoneIndex { get; }
    public BoneProperty Property { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var data = bone.Data;
        var (x, y) = ValueAt(time);
        switch (Property)
        {
            case BoneProperty.Rotate:
                bone.Rotation = data.Rotation + x;
                break;
            case BoneProperty.Translate:
                bone.X = data.X + x;
                bone.Y = data.Y + y;
                break;
            default:
                bone.ScaleX = data.ScaleX * x;
                bone.ScaleY = data.ScaleY * y;
                break;
        }
    }

    internal (float X, float Y) ValueAt(float time)
    {
        var key = KeyAt(time);
        if (key < 0) return (_x[0], _y[0]);
        if (key == Times.Length - 1) return (_x[key], _y[key]);
        var p = _curves[key].Map(Fraction(key, time));
        return (_x[key] + (_x[key + 1] - _x[key]) * p, _y[key] + (_y[key + 1] - _y[key]) * p);
    }
}
