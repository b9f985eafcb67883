/*
 * Checks how sprites are fetched from the icon bundle, using the read counter to tell cached
 * bundles from repeated reads, and how a bundle name becomes a path.
 */
using Dress_Matrix;

namespace Makeover.Game.Tests.Promotion;

/// <summary>The library's icon bundles: loaded once, a missing one tried again, an unsafe name never read.</summary>
public sealed class AssetManagerTests
{
    [Fact]
    public void A_bundle_is_read_once_and_a_missing_one_on_every_ask()
    {
        using var w = BootedGame.NotStarted();
        var assets = AssetManager.Of(w.Host);

        Assert.NotNull(assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, "pellarune"));
        Assert.NotNull(assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, "quorinkelbrio"));
        Assert.Null(assets.GetSpriteFromAB(ConstCenter.Path_matrix_icon, "nolvessa"));
        // Three lookups cost one read, even though the last found no sprite: a missing sprite does
        // not cause the bundle to be read again.
        Assert.Equal(1, assets.BundleReads);

        Assert.Null(assets.GetSpriteFromAB("no_such_bundle", "pellarune"));
        Assert.Null(assets.GetSpriteFromAB("no_such_bundle", "pellarune"));
        // A failed read is not remembered, so the two asks add two reads: 1 + 2 = 3.
        Assert.Equal(3, assets.BundleReads);
    }

    /// <summary>
    /// An accepted name is lower-cased and gets the .bytes ending; parent steps, rooted paths,
    /// drive letters and an empty name give null.
    /// </summary>
    [Theory]
    [InlineData("thumb/matrix_icon", "AssetBundles/thumb/matrix_icon.bytes")]
    [InlineData("thumb/Matrix_Icon", "AssetBundles/thumb/matrix_icon.bytes")]
    [InlineData("../thumb/matrix_icon", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("C:/x", null)]
    [InlineData("", null)]
    public void Bundle_names_map_into_the_bundle_folder_or_nowhere(string name, string? folder) =>
        Assert.Equal(folder, MatrixBundle.FolderFor(name));
}
