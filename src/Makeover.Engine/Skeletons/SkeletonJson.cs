/*
 * Turns the JSON text of one skeleton into a SkeletonData. Read makes a reader for that one text,
 * parses it and hands the root to ReadRoot, which takes the header first, then bones and slots,
 * then skins, then animations. The order matters: the header sets the sprite folder that skins
 * use, and each later section looks up names from the earlier ones. Bones and slots are either
 * read here or taken from a base skeleton through _loadBase; SkeletonDataCache passes its own Load
 * for this, so a base file comes back through Read with a new reader.
 */
using System.Text.Json;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// Reads the skeleton JSON format of docs/SKELETONS.md. Every fault raises a
/// <see cref="SkeletonDataException"/> naming the file and the element; unknown keys are faults too,
/// so a misspelt "scalex" is not silently ignored.
/// </summary>
internal sealed partial class SkeletonJson
{
    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    readonly string _file;
    readonly string _folder;
    /// <summary>
    /// This and _loadBase may be null; that is a fault only when the file needs art from the
    /// content or names a base.
    /// </summary>
    readonly IResourceStore? _resources;
    readonly Func<string, SkeletonData>? _loadBase;
    /// <summary>
    /// The folder that relative sprite paths start from: the file's own folder unless ReadRoot
    /// replaces it from the header.
    /// </summary>
    string _images;

    SkeletonJson(string resourcePath, IResourceStore? resources, Func<string, SkeletonData>? loadBase)
    {
        // A path starting with '(' is a label for text that is no file, so it gets no extension
        // and no folder. Otherwise "PlotDressUp/Spine/Body/body" gives the file
        // "PlotDressUp/Spine/Body/body.json" and the folder "PlotDressUp/Spine/Body"; a path
        // without a slash gives an empty folder, the content root.
        var isResource = !resourcePath.StartsWith('(');
        _file = isResource && !resourcePath.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? resourcePath + ".json" : resourcePath;
        var slash = resourcePath.LastIndexOf('/');
        _folder = isResource && slash > 0 ? resourcePath[..slash] : "";
        _images = _folder;
        _resources = resources;
        _loadBase = loadBase;
    }

    /// <summary>Parses one file; <paramref name="resourcePath"/> (without extension) names it in errors and anchors its sprite paths.</summary>
    public static SkeletonData Read(string json, string resourcePath, IResourceStore? resources, Func<string, SkeletonData>? loadBase)
    {
        ArgumentNullException.ThrowIfNull(json);
        var reader = new SkeletonJson(resourcePath, resources, loadBase);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException e)
        {
            // JsonException counts lines from 0, so one is added to match what an editor shows.
            throw new SkeletonDataException(reader._file, $"line {(e.LineNumber ?? 0) + 1}", $"not valid JSON: {e.Message}", e);
        }
        // The document is disposed once ReadRoot returns, and its elements are unusable from then
        // on. Whatever goes into the SkeletonData must therefore be copied out as plain values,
        // never kept as a JsonElement.
        using (doc) return reader.ReadRoot(doc.RootElement, SkeletonDataCache.Normalise(resourcePath));
    }

    SkeletonData ReadRoot(JsonElement root, string name)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Fail(null, "the file must hold one JSON object.");
        Keys(root, null, "skeleton", "base", "bones", "slots", "skins", "animations");

        string? startSkin = null;
        RectF? bounds = null;
        if (root.TryGetProperty("skeleton", out var header))
        {
            Object(header, "skeleton");
            Keys(header, "skeleton", "images", "skin", "bounds");
            // This must run before ReadSkins, which resolves sprite paths against _images. The
            // folder itself is relative to the file, or to the content root when it starts with
            // '/'.
            if (Str(header, "images", "skeleton") is { } images) _images = ResolveFolder(images, "skeleton.images");
            startSkin = Str(header, "skin", "skeleton");
            if (header.TryGetProperty("bounds", out var b))
            {
                var n = Numbers(b, "skeleton.bounds", 4);
                if (n[2] <= 0 || n[3] <= 0) throw Fail("skeleton.bounds", "width and height must be above 0.");
                bounds = new RectF(n[0], n[1], n[2], n[3]);
            }
        }

        BoneData[] bones;
        SlotData[] slots;
        if (Str(root, "base", null) is { } basePath)
        {
            // Presence alone counts, so even an empty "bones" list beside a "base" is refused.
            if (root.TryGetProperty("bones", out _) || root.TryGetProperty("slots", out _))
                throw Fail("base", "a skeleton with a base takes its bones and slots from it: leave \"bones\" and \"slots\" out.");
            if (_loadBase == null) throw Fail("base", "no content to load the base skeleton from.");
            SkeletonData baseData;
            // Loading a base may load that one's base in turn. A loop ends in the cache's
            // exception, and each level wraps the error again, so the message names every file on
            // the way.
            try { baseData = _loadBase(basePath); }
            catch (SkeletonDataException e) { throw Fail("base", $"the base skeleton \"{basePath}\" cannot be loaded ({e.Message})", e); }
            // ToArray copies the list but not the BoneData objects, so a cached base and the
            // skeletons built on it share them; changing one would show in the others. Skins and
            // animations are not taken over from the base.
            bones = baseData.Bones.ToArray();
            slots = baseData.Slots.ToArray();
            // The file's own bounds win; the base's are used only when the header gives none.
            bounds ??= baseData.Bounds;
        }
        else
        {
            bones = ReadBones(root);
            slots = ReadSlots(root, bones);
        }

        var (defaultSkin, skins) = ReadSkins(root, bones, slots);
        // Asking for "default" passes even in a file without skins, because ReadSkins puts that
        // skin in its result.
        if (startSkin != null && !skins.Any(s => s.Name == startSkin))
            throw Fail("skeleton.skin", $"there is no skin \"{startSkin}\".");
        var animations = ReadAnimations(root, bones, slots);
        return new SkeletonData(name, bones, slots, defaultSkin, skins, animations, startSkin, bounds);
    }

    /// <summary>
    /// Builds the bones in file order, with each bone's index equal to its place in the array;
    /// timelines rely on that index.
    /// </summary>
    BoneData[] ReadBones(JsonElement root)
    {
        if (!root.TryGetProperty("bones", out var list)) return [];
        if (list.ValueKind != JsonValueKind.Array) throw Fail("bones", "must be a list of bone objects.");
        var bones = new List<BoneData>();
        var byName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var at = $"bones[{i}]";
            Object(e, at);
            var name = NodeName(e, at);
            // Once the name is known, later errors carry it too, as in "bones[2] (head)".
            at = $"bones[{i}] ({name})";
            Keys(e, at, "name", "parent", "x", "y", "rotation", "scaleX", "scaleY", "length");
            if (byName.ContainsKey(name)) throw Fail(at, $"a second bone named \"{name}\".");
            BoneData? parent = null;
            if (Str(e, "parent", at) is { } parentName)
            {
                // Only bones already read are in byName, so a child listed before its parent
                // fails, and so does a bone that names itself. This also makes parent loops
                // impossible, and the array can be walked front to back with parents done first.
                parent = byName.GetValueOrDefault(parentName)
                    ?? throw Fail($"{at}.parent", $"no bone named \"{parentName}\" before it (parents come before their children).");
            }
            var bone = new BoneData(i, name, parent,
                Num(e, "x", at, 0), Num(e, "y", at, 0), Num(e, "rotation", at, 0),
                Num(e, "scaleX", at, 1), Num(e, "scaleY", at, 1), Num(e, "length", at, 0));
            bones.Add(bone);
            byName[name] = bone;
            i++;
        }
        return bones.ToArray();
    }

    SlotData[] ReadSlots(JsonElement root, BoneData[] bones)
    {
        if (!root.TryGetProperty("slots", out var list)) return [];
        if (list.ValueKind != JsonValueKind.Array) throw Fail("slots", "must be a list of slot objects.");
        var slots = new List<SlotData>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var at = $"slots[{i}]";
            Object(e, at);
            var name = NodeName(e, at);
            at = $"slots[{i}] ({name})";
            Keys(e, at, "name", "bone", "color", "attachment");
            if (!names.Add(name)) throw Fail(at, $"a second slot named \"{name}\".");
            var boneName = Str(e, "bone", at) ?? throw Fail(at, "needs \"bone\".");
            var bone = Array.Find(bones, b => b.Name == boneName) ?? throw Fail($"{at}.bone", $"no bone named \"{boneName}\".");
            var color = e.TryGetProperty("color", out var c) ? ColorValue(c, $"{at}.color") : Color.White;
            // The slot's attachment name is stored unchecked, since skins are read only after the
            // slots.
            slots.Add(new SlotData(i, name, bone, color, Str(e, "attachment", at)));
            i++;
        }
        return slots.ToArray();
    }

    string NodeName(JsonElement e, string at)
    {
        var name = Str(e, "name", at);
        if (string.IsNullOrEmpty(name)) throw Fail(at, "needs a \"name\".");
        // Names become node names of the skeleton's view.
        if (name.Contains('/')) throw Fail($"{at}.name", $"\"{name}\": a name cannot contain '/'.");
        return name;
    }

    /// <summary>
    /// Returns the exception and does not throw it, so callers write "throw Fail(...)" and can use
    /// it inside ?? and switch expressions.
    /// </summary>
    SkeletonDataException Fail(string? element, string message, Exception? inner = null) => new(_file, element, message, inner);
}
