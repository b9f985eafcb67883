namespace Makeover.Engine.Graphics;

/// <summary>How the backend shades an image: plain, greyed ("locked"), or with its alpha multiplied by a mask.</summary>
public enum UiMaterialKind
{
    Default,
    Grey,
    Mask,
}

/// <summary>
/// The shading of a UI image. <see cref="Default"/> and <see cref="Grey"/> are shared and read-only;
/// <see cref="Mask(Sprite)"/> makes a new material each call, so every image holding one can change
/// its own mask texture. <see cref="Copy"/> gives a private, writable copy of any material.
/// </summary>
public sealed class UiMaterial
{
    /// <summary>Texture slot of the mask material: its alpha multiplies the image's alpha over the image's rect.</summary>
    public const string MaskSlot = "_Mask";

    readonly Dictionary<string, Sprite?> _textures = new(StringComparer.Ordinal);

    UiMaterial(UiMaterialKind kind, string name, bool readOnly)
    {
        Kind = kind;
        Name = name;
        IsReadOnly = readOnly;
    }

    /// <summary>The plain look; shared.</summary>
    public static UiMaterial Default { get; } = new(UiMaterialKind.Default, "Default", readOnly: true);

    /// <summary>The "locked" look: colours desaturated to grey; shared.</summary>
    public static UiMaterial Grey { get; } = new(UiMaterialKind.Grey, "Grey", readOnly: true);

    public UiMaterialKind Kind { get; }
    public string Name { get; }

    /// <summary>Shared materials cannot take textures; copy them first.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Grows on every texture change, so a backend can tell its cached state is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A new mask material showing <paramref name="mask"/> in its <see cref="MaskSlot"/> slot.</summary>
    public static UiMaterial Mask(Sprite? mask)
    {
        var m = new UiMaterial(UiMaterialKind.Mask, "Mask", readOnly: false);
        m._textures[MaskSlot] = mask;
        return m;
    }

    /// <summary>A new mask material over a runtime pixel buffer.</summary>
    public static UiMaterial Mask(PixelBuffer mask) => Mask(Sprite.FromTexture(mask));

    /// <summary>The mask texture, for a mask material; null otherwise or when unset.</summary>
    public Sprite? MaskTexture => GetTexture(MaskSlot);

    public Sprite? GetTexture(string slot) => _textures.GetValueOrDefault(slot);

    public bool HasTexture(string slot) => _textures.ContainsKey(slot);

    public void SetTexture(string slot, Sprite? texture)
    {
        if (IsReadOnly) throw new InvalidOperationException($"The shared '{Name}' material is read-only; use Copy() first.");
        _textures[slot] = texture;
        Version++;
    }

    public void SetTexture(string slot, PixelBuffer texture) => SetTexture(slot, Sprite.FromTexture(texture));

    /// <summary>A private, writable copy with the same kind and textures.</summary>
    public UiMaterial Copy()
    {
        var m = new UiMaterial(Kind, Name, readOnly: false);
        foreach (var (k, v) in _textures) m._textures[k] = v;
        return m;
    }

    public override string ToString() => Name;
}
