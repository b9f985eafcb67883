using Makeover.Engine.Layouts;

namespace Dress_Matrix;

/// <summary>The component types the library adds to the layouts of a game.</summary>
public static class MatrixLayoutTypes
{
    /// <summary>
    /// Registers "MatrixIcon": <c>gameName</c> (a <see cref="GameName"/> member), <c>isShake</c>, and
    /// <c>spriteIcon</c>, the rotation as comma-separated icon names of the icon bundle (used by hosting
    /// games whose rotation is not filled at start).
    /// </summary>
    public static void Register(LayoutComponents components)
    {
        ArgumentNullException.ThrowIfNull(components);
        components.Register(nameof(MatrixIcon), (node, p) =>
        {
            var icon = new MatrixIcon
            {
                gameName = p.Enum<GameName>("gameName") ?? GameName.quorinfennaru,
                IsShake = p.Bool("isShake", false),
            };
            if (p.String("spriteIcon") is { } names)
            {
                var assets = AssetManager.Of(p.Host);
                icon.spriteIcon = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(n => assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, n)).ToList();
            }
            return node.AddComponent(icon);
        });
    }
}
