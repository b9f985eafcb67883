/*
 * Reads the "skins" object and works out where each attachment sits relative to its slot's bone.
 * ReadSkins walks skin, slot and attachment name, and ReadAttachment turns each entry into a
 * transform and a size. Frame "bone" keeps the given placement, while "skeleton" and "svg"
 * placements pass through ToBoneSpace. Sizes come from the JSON, the SVG's viewBox or the art file
 * itself, so reading a skin may open files through _resources. Slots must be complete and _images
 * must be set before this runs.
 */
using System.Numerics;
using System.Text.Json;
using System.Xml;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;

namespace Makeover.Engine.Skeletons;

// Skins and their attachments, with the three ways of placing an attachment.
internal sealed partial class SkeletonJson
{
    (Skin Default, Skin[] All) ReadSkins(JsonElement root, BoneData[] bones, SlotData[] slots)
    {
        // The default skin exists and comes first even when the file has no "skins". An entry
        // named "default" fills this instance instead of adding another.
        var defaultSkin = new Skin("default");
        var all = new List<Skin> { defaultSkin };
        if (!root.TryGetProperty("skins", out var skins)) return (defaultSkin, all.ToArray());
        Object(skins, "skins");
        foreach (var s in skins.EnumerateObject())
        {
            var skinAt = $"skins.{s.Name}";
            if (s.Name.Length == 0) throw Fail(skinAt, "a skin needs a name.");
            Object(s.Value, skinAt);
            var skin = s.Name == "default" ? defaultSkin : new Skin(s.Name);
            if (skin != defaultSkin) all.Add(skin);
            foreach (var slotEntry in s.Value.EnumerateObject())
            {
                var slotAt = $"{skinAt}.{slotEntry.Name}";
                var slot = Array.Find(slots, x => x.Name == slotEntry.Name) ?? throw Fail(slotAt, $"no slot named \"{slotEntry.Name}\".");
                Object(slotEntry.Value, slotAt);
                foreach (var a in slotEntry.Value.EnumerateObject())
                {
                    var at = $"{slotAt}.{a.Name}";
                    if (a.Name.Length == 0) throw Fail(at, "an attachment needs a name.");
                    var attachment = ReadAttachment(a.Name, a.Value, slot, at);
                    // Add answers false when the slot already holds that name, which happens when
                    // a JSON object repeats a key.
                    if (!skin.Add(slot.Index, attachment)) throw Fail(at, "a second attachment of that name in this slot.");
                }
            }
        }
        return (defaultSkin, all.ToArray());
    }

    Attachment ReadAttachment(string name, JsonElement e, SlotData slot, string at)
    {
        Object(e, at);
        var frame = Str(e, "frame", at) ?? "bone";
        // Without "path" the attachment's own name is the sprite path, so an entry "arm" looks for
        // "arm" in the images folder.
        var sprite = ResolveSprite(Str(e, "path", at) ?? name, $"{at}.path");
        var flip = Bool(e, "flipX", at, false);
        var color = e.TryGetProperty("color", out var c) ? ColorValue(c, $"{at}.color") : Color.White;

        if (frame == "svg")
        {
            // The viewBox alone decides place and size here, so "x", "rotation", "width" and the
            // like are refused as unknown keys.
            Keys(e, at, "path", "frame", "flipX", "color");
            var box = ReadViewBox(sprite, at);
            // The centre of the viewBox becomes the attachment's position, with y negated because
            // SVG y grows downwards. A viewBox of 10 20 100 50 gives cx = 10 + 50 = 60 and cy =
            // -(20 + 25) = -45. With flipX the centre moves to -60 as well, so the art is mirrored
            // across the skeleton's x = 0 line.
            var cx = box[0] + box[2] / 2;
            var cy = -(box[1] + box[3] / 2);
            var inFigure = Matrix3x2.CreateScale(flip ? -1 : 1, 1) * Matrix3x2.CreateTranslation(flip ? -cx : cx, cy);
            return new Attachment(name, sprite, ToBoneSpace(inFigure, slot, at), box[2], box[3], color);
        }
        if (frame is not ("bone" or "skeleton"))
            throw Fail($"{at}.frame", $"\"{frame}\" is not a frame (bone, skeleton or svg).");

        Keys(e, at, "path", "frame", "flipX", "color", "x", "y", "rotation", "scaleX", "scaleY", "width", "height");
        // Here flipX only changes the sign of scaleX, so a scaleX of 2 becomes -2 and the position
        // stays where it was, unlike in the svg frame.
        var local = SkeletonMath.Local(Num(e, "x", at, 0), Num(e, "y", at, 0), Num(e, "rotation", at, 0),
            Num(e, "scaleX", at, 1) * (flip ? -1 : 1), Num(e, "scaleY", at, 1));
        // NaN marks a size that was not given. Num refuses values that are not finite, so a given
        // size cannot be mistaken for it, and the check for negatives lets NaN through because
        // comparisons with it are false.
        var width = e.TryGetProperty("width", out var w) ? Num(w, $"{at}.width") : float.NaN;
        var height = e.TryGetProperty("height", out var h) ? Num(h, $"{at}.height") : float.NaN;
        if (width < 0 || height < 0) throw Fail(at, "width and height cannot be negative.");
        if (float.IsNaN(width) || float.IsNaN(height))
        {
            // The art is opened only when a size is missing, and only the missing side is filled,
            // without keeping proportions: width 50 on art of 100 by 80 gives 50 by 80.
            var size = ArtSize(sprite, at);
            if (float.IsNaN(width)) width = size.X;
            if (float.IsNaN(height)) height = size.Y;
        }
        var transform = frame == "skeleton" ? ToBoneSpace(local, slot, at) : local;
        return new Attachment(name, sprite, transform, width, height, color);
    }

    /// <summary>A placement given in the setup pose's skeleton space, moved into the slot's bone space.</summary>
    Matrix3x2 ToBoneSpace(Matrix3x2 inSkeleton, SlotData slot, string at)
    {
        // Inversion fails when the bone's world matrix has no area, for instance when its own
        // scaleX is 0.
        if (!Matrix3x2.Invert(slot.Bone.SetupWorld, out var toBone))
            throw Fail(at, $"bone \"{slot.Bone.Name}\" is scaled to nothing in the setup pose, so nothing can be placed on it.");
        // System.Numerics multiplies row vectors, so the left matrix applies first: attachment to
        // skeleton, then skeleton to bone. Swapping the factors would misplace rotated or scaled
        // bones' art.
        return inSkeleton * toBone;
    }

    float[] ReadViewBox(string sprite, string at)
    {
        var file = sprite + ".svg";
        if (_resources == null) throw Fail(at, $"frame \"svg\" reads '{file}', but no content was given.");
        // The Fail calls inside the try pass the catch untouched, because SkeletonDataException is
        // not among the types in its filter.
        try
        {
            if (!_resources.Exists(file)) throw Fail(at, $"frame \"svg\" needs the art '{file}', which is missing.");
            using var stream = _resources.Open(file);
            return SvgViewBox.Read(stream) ?? throw Fail(at, $"'{file}' has no usable viewBox for frame \"svg\".");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException or ArgumentException)
        {
            throw Fail(at, $"'{file}' cannot be read: {ex.Message}", ex);
        }
    }

    /// <summary>The art's own size, for an attachment that gives no width or height.</summary>
    Vector2 ArtSize(string sprite, string at)
    {
        if (_resources == null) throw Fail(at, "give \"width\" and \"height\" (no content to read the art's size from).");
        // The first file that exists decides. If the .svg is there but gives no positive size, the
        // loop throws and does not go on to the .png.
        foreach (var ext in new[] { ".svg", ".png" })
        {
            var file = sprite + ext;
            try
            {
                if (!_resources.Exists(file)) continue;
                using var stream = _resources.Open(file);
                var size = ext == ".svg" ? SpriteCatalog.ReadSvgSize(stream).Size : SpriteCatalog.ReadPngSize(stream);
                if (size is { } s && s.X > 0 && s.Y > 0) return s;
                throw Fail(at, $"'{file}' has no readable size; give \"width\" and \"height\".");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException or ArgumentException)
            {
                throw Fail(at, $"'{file}' cannot be read: {ex.Message}", ex);
            }
        }
        throw Fail(at, $"no art at '{sprite}' (.svg or .png) to take the size from; give \"width\" and \"height\".");
    }
}
