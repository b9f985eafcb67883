/*
 * Turns the "animations" object of a skeleton file into Animation values made of bone and slot
 * timelines. ReadAnimations needs the finished bone and slot arrays, because a timeline names its
 * target in the JSON but stores its index. It hands one list per animation to ReadBoneTimelines
 * and then ReadSlotTimelines, which append to it. Each timeline is read into parallel arrays with
 * one entry per key, and KeyCount and KeyTime ensure there is at least one key and that times
 * never go backwards. The first fault throws, so a caller never gets half an animation set.
 */
using System.Text.Json;
using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

// Animations: bone timelines (rotate, translate, scale) and slot timelines (attachment, color).
internal sealed partial class SkeletonJson
{
    Animation[] ReadAnimations(JsonElement root, BoneData[] bones, SlotData[] slots)
    {
        // A file without "animations" is valid and gives an empty array; a present value of
        // another kind than object is a fault.
        if (!root.TryGetProperty("animations", out var list)) return [];
        Object(list, "animations");
        var result = new List<Animation>();
        foreach (var a in list.EnumerateObject())
        {
            var at = $"animations.{a.Name}";
            if (a.Name.Length == 0) throw Fail(at, "an animation needs a name.");
            Object(a.Value, at);
            Keys(a.Value, at, "duration", "bones", "slots");
            var timelines = new List<Timeline>();
            if (a.Value.TryGetProperty("bones", out var boneMap)) ReadBoneTimelines(boneMap, bones, $"{at}.bones", timelines);
            if (a.Value.TryGetProperty("slots", out var slotMap)) ReadSlotTimelines(slotMap, slots, $"{at}.slots", timelines);
            // Times[^1] relies on KeyCount refusing empty lists and on KeyTime keeping the order,
            // so the last entry is also the latest. Timelines ending at 0.8 s and 1.2 s give 1.2;
            // an animation with no timelines gives 0.
            var last = timelines.Count == 0 ? 0f : timelines.Max(t => t.Times[^1]);
            var duration = last;
            if (a.Value.TryGetProperty("duration", out var d))
            {
                duration = Num(d, $"{at}.duration");
                if (duration < 0) throw Fail($"{at}.duration", "cannot be negative.");
                // The 0.0001 s tolerance absorbs float rounding: with a duration of 1.2, a last
                // key at 1.20005 passes and one at 1.201 fails. A duration longer than the last
                // key is kept as given.
                if (last > duration + 1e-4f) throw Fail($"{at}.duration", $"{Text(duration)} s ends before the last key at {Text(last)} s.");
            }
            result.Add(new Animation(a.Name, duration, timelines.ToArray()));
        }
        return result.ToArray();
    }

    void ReadBoneTimelines(JsonElement map, BoneData[] bones, string at, List<Timeline> into)
    {
        Object(map, at);
        foreach (var b in map.EnumerateObject())
        {
            var boneAt = $"{at}.{b.Name}";
            // The name match is exact and case-sensitive. With a base skeleton the array holds the
            // base's bones, so its names are the ones to use here.
            var bone = Array.Find(bones, x => x.Name == b.Name) ?? throw Fail(boneAt, $"no bone named \"{b.Name}\".");
            Object(b.Value, boneAt);
            Keys(b.Value, boneAt, "rotate", "translate", "scale");
            foreach (var t in b.Value.EnumerateObject())
            {
                // Keys has already refused other names, so the last arm can only be "scale". A new
                // property must be added both there and here, or it would be read as a scale.
                var property = t.Name switch
                {
                    "rotate" => BoneProperty.Rotate,
                    "translate" => BoneProperty.Translate,
                    _ => BoneProperty.Scale,
                };
                into.Add(ReadBoneTimeline(t.Value, bone.Index, property, $"{boneAt}.{t.Name}"));
            }
        }
    }

    /// <summary>
    /// Reads one property's keys. Rotation uses only x, for the angle, and leaves y at 0; translate
    /// and scale fill both.
    /// </summary>
    BoneTimeline ReadBoneTimeline(JsonElement keys, int bone, BoneProperty property, string at)
    {
        var count = KeyCount(keys, at);
        var times = new float[count];
        var x = new float[count];
        var y = new float[count];
        var curves = new KeyCurve[count];
        // A left-out axis must mean no change, which is 1 for a scale and 0 for an offset: {"x":
        // 2} reads as (2, 1) under "scale" but as (2, 0) under "translate".
        var fallback = property == BoneProperty.Scale ? 1f : 0f;
        var i = 0;
        foreach (var k in keys.EnumerateArray())
        {
            var keyAt = $"{at}[{i}]";
            Object(k, keyAt);
            if (property == BoneProperty.Rotate)
            {
                Keys(k, keyAt, "time", "angle", "curve");
                x[i] = Num(k, "angle", keyAt, 0);
            }
            else
            {
                Keys(k, keyAt, "time", "x", "y", "curve");
                x[i] = Num(k, "x", keyAt, fallback);
                y[i] = Num(k, "y", keyAt, fallback);
            }
            times[i] = KeyTime(k, keyAt, i == 0 ? 0 : times[i - 1], i);
            curves[i] = Curve(k, keyAt);
            i++;
        }
        return new BoneTimeline(bone, property, times, x, y, curves);
    }

    void ReadSlotTimelines(JsonElement map, SlotData[] slots, string at, List<Timeline> into)
    {
        Object(map, at);
        foreach (var s in map.EnumerateObject())
        {
            var slotAt = $"{at}.{s.Name}";
            var slot = Array.Find(slots, x => x.Name == s.Name) ?? throw Fail(slotAt, $"no slot named \"{s.Name}\".");
            Object(s.Value, slotAt);
            Keys(s.Value, slotAt, "attachment", "color");
            // Looking the two keys up by name fixes the order, attachment before color, whatever
            // order the file has.
            if (s.Value.TryGetProperty("attachment", out var att)) into.Add(ReadAttachmentTimeline(att, slot.Index, $"{slotAt}.attachment"));
            if (s.Value.TryGetProperty("color", out var col)) into.Add(ReadColorTimeline(col, slot.Index, $"{slotAt}.color"));
        }
    }

    SlotAttachmentTimeline ReadAttachmentTimeline(JsonElement keys, int slot, string at)
    {
        var count = KeyCount(keys, at);
        var times = new float[count];
        var names = new string?[count];
        var i = 0;
        foreach (var k in keys.EnumerateArray())
        {
            var keyAt = $"{at}[{i}]";
            Object(k, keyAt);
            Keys(k, keyAt, "time", "name");
            times[i] = KeyTime(k, keyAt, i == 0 ? 0 : times[i - 1], i);
            // A missing or null "name" is stored as null and is no fault. A given name is not
            // checked against the skins here.
            names[i] = Str(k, "name", keyAt);
            i++;
        }
        return new SlotAttachmentTimeline(slot, times, names);
    }

    SlotColorTimeline ReadColorTimeline(JsonElement keys, int slot, string at)
    {
        var count = KeyCount(keys, at);
        var times = new float[count];
        var colors = new Color[count];
        var curves = new KeyCurve[count];
        var i = 0;
        foreach (var k in keys.EnumerateArray())
        {
            var keyAt = $"{at}[{i}]";
            Object(k, keyAt);
            Keys(k, keyAt, "time", "color", "curve");
            times[i] = KeyTime(k, keyAt, i == 0 ? 0 : times[i - 1], i);
            // Unlike angles and offsets, a key's colour has no fallback, so leaving it out is a
            // fault.
            colors[i] = k.TryGetProperty("color", out var c) ? ColorValue(c, $"{keyAt}.color") : throw Fail(keyAt, "needs \"color\".");
            curves[i] = Curve(k, keyAt);
            i++;
        }
        return new SlotColorTimeline(slot, times, colors, curves);
    }

    int KeyCount(JsonElement keys, string at)
    {
        if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() == 0) throw Fail(at, "must be a list of one key or more.");
        return keys.GetArrayLength();
    }

    /// <summary>
    /// Equal times are accepted, so two keys may share a moment. A missing "time" counts as 0,
    /// which suits a first key; after a key at 0.5 s it fails, since 0 comes before 0.5.
    /// </summary>
    float KeyTime(JsonElement key, string at, float previous, int index)
    {
        var time = Num(key, "time", at, 0);
        if (time < 0) throw Fail($"{at}.time", "cannot be negative.");
        if (index > 0 && time < previous) throw Fail($"{at}.time", $"{Text(time)} s comes before the previous key's {Text(previous)} s; keys go in time order.");
        return time;
    }
}
