using Makeover.Engine.Core;

namespace Makeover.Engine.Skeletons;

/// <summary>
/// A skeleton as loaded from its file: bones, slots in draw order, skins, animations. Immutable and
/// shared by every <see cref="Skeleton"/> made from it. Load through <see cref="Load"/>, which keeps
/// one copy per file for the host.
/// </summary>
public sealed class SkeletonData
{
    readonly BoneData[] _bones;
    readonly SlotData[] _slots;
    readonly Skin[] _skins;
    readonly Animation[] _animations;
    readonly Dictionary<string, int> _boneIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _slotIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, Skin> _skinByName = new(StringComparer.Ordinal);
    readonly Dictionary<string, Animation> _animationByName = new(StringComparer.Ordinal);

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Skin defaultSkin, Skin[] skins, Animation[] animations, string? startSkin, RectF? bounds)
    {
        Name = name;
        _bones = bones;
        _slots = slots;
        _skins = skins;
        _animations = animations;
        DefaultSkin = defaultSkin;
        Bounds = bounds;
        for (var i = 0; i < bones.Length; i++) _boneIndex[bones[i].Name] = i;
        for (var i = 0; i < slots.Length; i++) _slotIndex[slots[i].Name] = i;
        foreach (var s in skins) _skinByName[s.Name] = s;
        foreach (var a in animations) _animationByName[a.Name] = a;
        StartSkin = startSkin == null ? null : _skinByName.GetValueOrDefault(startSkin);
    }

    /// <summary>The resource path it was loaded from (without extension), or the source given to <see cref="FromJson"/>.</summary>
    public string Name { get; }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<BoneData> Bones => _bones;

    /// <summary>Slots in draw order.</summary>
    public IReadOnlyList<SlotData> Slots => _slots;

    /// <summary>Every skin, the default skin first.</summary>
    public IReadOnlyList<Skin> Skins => _skins;

    /// <summary>The skin named "default"; empty when the file has none.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>The skin a new skeleton starts with; null for the default skin alone.</summary>
    public Skin? StartSkin { get; }

    public IReadOnlyList<Animation> Animations => _animations;

    /// <summary>The setup pose's box in skeleton units, when the file gives one.</summary>
    public RectF? Bounds { get; }

    public BoneData? FindBone(string name) => _boneIndex.TryGetValue(name, out var i) ? _bones[i] : null;

    public int FindBoneIndex(string name) => _boneIndex.GetValueOrDefault(name, -1);

    public SlotData? FindSlot(string name) => _slotIndex.TryGetValue(name, out var i) ? _slots[i] : null;

    /// <summary>The draw-order index of the slot; -1 when there is none of that name.</summary>
    public int FindSlotIndex(string name) => name != null && _slotIndex.TryGetValue(name, out var i) ? i : -1;

    public Skin? FindSkin(string name) => name != null && _skinByName.TryGetValue(name, out var s) ? s : null;

    /// <summary>The animation of that name; null when there is none.</summary>
    public Animation? FindAnimation(string name) => name != null && _animationByName.TryGetValue(name, out var a) ? a : null;

    /// <summary>
    /// The skeleton at a resource path ("PlotDressUp/Spine/Body/body", the ".json" may be left out),
    /// parsed once per host and shared. Throws <see cref="SkeletonDataException"/> naming the file and
    /// the element when the file is missing or malformed.
    /// </summary>
    public static SkeletonData Load(GameHost host, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(host);
        return SkeletonDataCache.Of(host).Load(resourcePath);
    }

    /// <summary>Like <see cref="Load"/>, but logs the problem and returns null.</summary>
    public static SkeletonData? TryLoad(GameHost host, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(host);
        try { return Load(host, resourcePath); }
        catch (SkeletonDataException e)
        {
            host.Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Reads skeleton JSON given as text. Sprite paths are taken relative to the folder of
    /// <paramref name="resourcePath"/>; <paramref name="host"/>, when given, supplies the content for
    /// sizes read from the art and for a "base" skeleton.
    /// </summary>
    public static SkeletonData FromJson(string json, string resourcePath = "(json)", GameHost? host = null) =>
        host == null
            ? SkeletonJson.Read(json, resourcePath, null, null)
            : SkeletonDataCache.Of(host).Parse(json, resourcePath);

    public override string ToString() => Name;
}
