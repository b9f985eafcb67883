/*
 * Finds the key for the given time through the base class's search and writes a held or blended
 * colour to the live slot.
 */
using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

/// <summary>Colour keys of one slot; the value replaces the slot's colour.</summary>
internal sealed class SlotColorTimeline : Timeline
{
    readonly Color[] _colors;
    /// <summary>
    /// Entry i eases the stretch from key i to key i + 1.
    /// </summary>
    readonly KeyCurve[] _curves;

    public SlotColorTimeline(int slotIndex, float[] times, Color[] colors, KeyCurve[] curves) : base(times)
    {
        SlotIndex = slotIndex;
        _colors = colors;
        _curves = curves;
    }

    public int SlotIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var key = KeyAt(time);
        var slot = skeleton.Slots[SlotIndex];
        // Times before the first key take its colour, not the setup colour. The last key is held
        // because blending reads key + 1.
        if (key < 0) slot.Color = _colors[0];
        else if (key == Times.Length - 1) slot.Color = _colors[key];
        else slot.Color = Color.Lerp(_colors[key], _colors[key + 1], _curves[key].Map(Fraction(key, time)));
    }
}
