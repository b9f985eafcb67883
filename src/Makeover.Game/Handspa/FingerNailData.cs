using Makeover.Game.Core.Persistence;

namespace Makeover.Game.Handspa;

/// <summary>One design placed on a nail: the design's ID, its local position and its local scale.</summary>
[Serializable]
public class FingerNailData
{
    public int id;
    public float x;
    public float y;
    public float scalex;
    public float scaley;

    internal static readonly RecordShape<FingerNailData> Shape = new RecordShape<FingerNailData>("FingerNailData")
        .Int("id", r => r.id, (r, v) => r.id = v)
        .Float("x", r => r.x, (r, v) => r.x = v)
        .Float("y", r => r.y, (r, v) => r.y = v)
        .Float("scalex", r => r.scalex, (r, v) => r.scalex = v)
        .Float("scaley", r => r.scaley, (r, v) => r.scaley = v);
}
