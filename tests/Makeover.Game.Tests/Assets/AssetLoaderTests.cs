/*
 * Checks how the two atlas loaders find bundles, sprites, layouts and skeletons on disk, and what
 * they keep in memory. Each test starts from the small set of files below, in a game that has not
 * been started. Many then delete or add files after a first load: an answer that ignores the
 * change came from a cache, and one that follows it came from a new read. The caches are also
 * inspected directly, since their keys and misses are part of what is tested.
 */
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests.Assets;

public sealed class AssetLoaderTests
{
    /// <summary>
    /// Paths with their contents. Bundle folders are lower case with a .bytes ending, while the
    /// files inside keep their capitals. The text file beside Eye_12 is there to show that only art
    /// is listed as a sprite.
    /// </summary>
    static readonly Dictionary<string, string> Files = new()
    {
        ["AssetBundles/item/eye_12.bytes/Eye_12.svg"] = BootedGame.Svg(40),
        ["AssetBundles/item/eye_12.bytes/Eye_12_shadow.png.txt"] = "not art",
        ["AssetBundles/thumb/plotcommonui.bytes/btn_back.svg"] = BootedGame.Svg(),
        ["AssetBundles/thumb/girl.bytes/Girl.json"] = """{ "bones": [ { "name": "root" } ] }""",
        ["UI/icon.svg"] = BootedGame.Svg(),
        ["Layouts/Row.json"] = """{ "name": "Row", "size": [10, 10] }""",
    };

    [Fact]
    public void An_item_bundle_is_the_lower_case_folder_and_is_read_once()
    {
        using var game = BootedGame.NotStarted(Files);
        var loader = new AtlasLoader(game.Host);

        // One name serves twice: in lower case for the folder, and as written for the sprite in
        // it.
        var sprite = loader.GetABSprite("Eye_12");

        Assert.Equal("AssetBundles/item/eye_12.bytes/Eye_12", sprite?.Path);
        Assert.Equal(40, sprite!.NativeSize.X);
        // The cache key keeps the spelling that was asked for; only the folder is in lower case.
        Assert.Equal("AssetBundles/item/eye_12.bytes", loader.bundleCache["item/Eye_12"].Folder);
        Assert.Equal(["Eye_12"], loader.bundleCache["item/Eye_12"].SpriteNames);

        // Gone from disk, the bundle still answers from the cache: the folder is not read again.
        game.DeleteFolder("AssetBundles/item/eye_12.bytes");
        Assert.Same(sprite, loader.GetABSprite("Eye_12"));
    }

    [Fact]
    public void A_bundle_asked_in_two_spellings_reads_one_folder_into_two_entries()
    {
        using var game = BootedGame.NotStarted(Files);
        var loader = new DressUp_AtlasLoader(game.Host);

        var a = loader.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, "btn_back");
        var b = loader.GetSpriteFromAB("plotcommonui", "btn_back");

        Assert.NotNull(a);
        // Two bundle entries still hand out one and the same sprite object, so callers may compare
        // by reference.
        Assert.Same(a, b);
        // Ordinal order puts the capital P before the small one.
        Assert.Equal(["thumb/PlotCommonUI", "thumb/plotcommonui"], loader.bundleCache.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(loader.bundleCache["thumb/PlotCommonUI"].Folder, loader.bundleCache["thumb/plotcommonui"].Folder);
        Assert.Null(loader.GetSpriteFromAB(DressUp_AssetPath.atlas_PlotUI, "no_such_sprite"));
    }

    [Fact]
    public void Releasing_reloads_bundles_and_layouts_but_keeps_single_sprites()
    {
        using var game = BootedGame.NotStarted(Files);
        var loader = new AtlasLoader(game.Host);
        var icon = loader.LoadSprite("UI/icon");
        Assert.NotNull(loader.GetABSprite("Eye_12"));
        Assert.NotNull(loader.LoadLayout("Layouts/Row"));
        // Held here because the release empties the cache, and the test must still see that the
        // bundle itself was unloaded.
        var bundle = loader.bundleCache["item/Eye_12"];

        // The files go before the release, so whatever is still found afterwards can only come
        // from memory.
        game.DeleteFolder("AssetBundles/item/eye_12.bytes");
        game.DeleteFile("UI/icon.svg");
        game.DeleteFile("Layouts/Row.json");
        loader.UnloadUnUsedAtlas(false);

        Assert.False(bundle.IsLoaded);
        Assert.Empty(loader.bundleCache);
        Assert.Null(loader.GetABSprite("Eye_12"));
        Assert.Null(loader.LoadLayout("Layouts/Row"));
        Assert.Same(icon, loader.LoadSprite("UI/icon"));
    }

    [Fact]
    public void A_missing_bundle_is_none_and_tried_again_while_a_missing_layout_or_sprite_stays_none()
    {
        using var game = BootedGame.NotStarted(Files);
        var loader = new AtlasLoader(game.Host);

        Assert.Null(loader.GetABSprite("Lip_3"));
        Assert.Null(loader.LoadLayout("Layouts/Later"));
        Assert.Null(loader.LoadSprite("UI/later"));
        // A missed bundle leaves no entry, whereas a missed layout or sprite is stored under its
        // name. That is why, once the files are written below, only the bundle is found.
        Assert.Empty(loader.bundleCache);
        Assert.True(loader.layoutCache.ContainsKey("Layouts/Later"));
        Assert.True(loader.spriteCache.ContainsKey("UI/later"));

        game.WriteFile("AssetBundles/item/lip_3.bytes/Lip_3.svg", BootedGame.Svg());
        game.WriteFile("Layouts/Later.json", """{ "name": "Later" }""");
        game.WriteFile("UI/later.svg", BootedGame.Svg());

        Assert.NotNull(loader.GetABSprite("Lip_3"));
        Assert.Null(loader.LoadLayout("Layouts/Later"));
        Assert.Null(loader.LoadSprite("UI/later"));
        // Asking for an item bundle that is not there is an ordinary case and leaves no line in
        // the log.
        Assert.DoesNotContain(game.Log.Lines, l => l.Message.Contains("Lip_3"));
    }

    /// <summary>
    /// The names cover a climb to a parent folder, a rooted path, a drive letter and an empty name;
    /// each must give null, without an exception.
    /// </summary>
    [Theory]
    [InlineData("../../Layouts/Row")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows")]
    [InlineData("")]
    public void A_bundle_name_that_leaves_the_bundle_folder_loads_nothing(string name)
    {
        using var game = BootedGame.NotStarted(Files);
        var loader = new AtlasLoader(game.Host);

        Assert.Null(loader.GetSpriteFromAB(name, "Row"));
        Assert.Null(loader.LoadBundle(name));
    }

    [Fact]
    public void Layouts_come_ready_to_build_and_are_cached()
    {
        using var game = BootedGame.NotStarted(Files);
        var loader = new AtlasLoader(game.Host);

        var layout = loader.LoadLayout("Layouts/Row");
        var a = layout!.Instantiate(game.Env);
        var b = layout.Instantiate(game.Env);

        Assert.Same(layout, loader.LoadLayout("Layouts/Row"));
        // The cached layout can be built repeatedly. The second copy under the same parent gets a
        // number, so the two can be told apart by path.
        Assert.Equal(["Row", "Row (1)"], new[] { a.Name, b.Name });
    }

    [Fact]
    public void Skeleton_data_comes_from_the_plot_bundle()
    {
        using var game = BootedGame.NotStarted(Files);
        var loader = new DressUp_AtlasLoader(game.Host);

        // The first argument picks the bundle folder and the second the file in it. If either is
        // missing the result is null, as the last two checks show.
        var data = loader.GetSkeletonDataAsset("Girl", "Girl");

        Assert.NotNull(data);
        Assert.NotNull(data!.FindBone("root"));
        Assert.Null(loader.GetSkeletonDataAsset("Girl", "Boy"));
        Assert.Null(loader.GetSkeletonDataAsset("NoSuchBundle", "Girl"));
    }

    [Fact]
    public void The_managers_keep_their_loader_and_run_its_set_up_on_the_routine_host()
    {
        using var game = BootedGame.NotStarted(Files);
        var core = new AtlasLoader(game.Host);
        var plot = new DressUp_AtlasLoader(game.Host);

        LoaderManager.Instance.Init(core);
        DressUp_LoaderManager.Instance.Init(plot);
        // Init starts the loader's set-up as a routine, which needs frames to run; without these
        // steps an error in it would not reach the last check.
        game.Step(2);

        Assert.Same(core, LoaderManager.Instance.loader);
        Assert.Same(plot, DressUp_LoaderManager.Instance.loader);
        Assert.Empty(game.Errors);
    }
}
