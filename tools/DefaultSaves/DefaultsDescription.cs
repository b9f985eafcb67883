namespace Makeover.Tools.DefaultSaves;

/// <summary>The committed description of the default saves (defaults.json).</summary>
internal sealed record DefaultsDescription(List<FaceDescription>? Faces, List<OutfitDescription>? Outfits);

/// <summary>
/// The made-up face of one level: the makeup pieces on it (item IDs of the makeup table, at a local
/// position) and the makeup categories that count as touched.
/// </summary>
internal sealed record FaceDescription(int Level, List<PieceDescription>? Pieces, List<int>? Touched);

/// <summary>One makeup piece: the item's ID and its local position on the face.</summary>
internal sealed record PieceDescription(int Id, float X, float Y);

/// <summary>
/// The plot heroine's outfit of one level: worn dress item IDs of the dress table, the hair colour,
/// the worn upper and lower garments and the categories that count as changed.
/// </summary>
internal sealed record OutfitDescription(int Level, int HairColor, int Coat, int Paint, List<int>? Items, List<int>? Changed);
