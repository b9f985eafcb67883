/*
 * Opens the two unlock windows, AdsCongratulaPanel through PanelController and
 * PlotAdsCongratulaPanel through DressUp_PanelController, and checks their picture, texts, logo,
 * tint and closing. Boot starts a game, puts one FixtureLoader into both loader managers and fills
 * the path tables with bundle names that begin with "Test". A panel turns its category into a
 * bundle name through those tables and asks the loader for the picture, which the loader records.
 * Tests therefore open panels only after Boot.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Scheduling;
using Makeover.Engine.Skeletons;
using Makeover.Game.Album;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services.Unlock;

namespace Makeover.Game.Tests.Services;

public class UnlockWindowTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so this holds only that
    /// case's games, and Dispose closes them when it ends.
    /// </summary>
    readonly List<IDisposable> _made = new();

    public void Dispose()
    {
        foreach (var made in _made) made.Dispose();
    }

    const string Window = "Env/CanvasWindows/AdsCongratulaWindow";
    /// <summary>
    /// The picture handed out for every "Test" bundle. A panel showing this path got its sprite
    /// from the fixture.
    /// </summary>
    const string ItemArt = "Services/Ads/banner_icon";

    // Bundles as the content will have them, with one picture per asked (bundle, id).
    sealed class FixtureLoader(BootedGame w, ILoader real) : ILoader, Dress_ILoader
    {
        /// <summary>
        /// Holds requests for "Test" bundles only, in order, so Single on it proves one lookup and
        /// no repeat.
        /// </summary>
        public readonly List<(string Bundle, string Name)> Asked = new();
        public IEnumerator<Wait?> Init() => real.Init();
        public LayoutAsset? LoadLayout(string path) => real.LoadLayout(path);
        public Sprite? GetABSprite(string name) => real.GetABSprite(name);
        public Sprite? LoadSprite(string path) => real.LoadSprite(path);
        public SkeletonData? GetSkeletonDataAsset(string bundleName, string assetName) => null;
        public void UnloadUnUsedAtlas(bool unloadAllLoadedObjects) { }

        public Sprite? GetSpriteFromAB(string bundleName, string spriteName)
        {
            // The game's own bundles still go to the real loader, so the rest of the game keeps
            // its art.
            if (!bundleName.StartsWith("Test", StringComparison.Ordinal)) return real.GetSpriteFromAB(bundleName, spriteName);
            Asked.Add((bundleName, spriteName));
            // The picture is the same for any id, so a test must read Asked to learn which item
            // was wanted.
            return Sprite.FromPath(w.Host, ItemArt);
        }
    }

    (BootedGame W, FixtureLoader Loader) Boot(string language = "en")
    {
        // The language is set on the host before the game starts.
        var w = ServiceSteps.Boot(before: h => h.Platform.SystemLanguage = language);
        // The loader in place is taken first and wrapped; the next two lines then replace it for
        // both managers, so Asked sees requests from either window.
        var loader = new FixtureLoader(w, LoaderManager.Instance.loader!);
        LoaderManager.Instance.loader = loader;
        DressUp_LoaderManager.Instance.loader = loader;
        var data = GameDataManager.Instance;
        // One entry per kind the tests open. The keys must match the categories passed to Open:
        // Lips, tag 1, nail file 4, and plot slots 3 and 4.
        MakeupData.Instance.DressItemPath[(int)BigEquipType.Lips] = new DressPath { typeID = (int)BigEquipType.Lips, picName = "TestLips" };
        AlbumData.Instance.TagsPathDic[1] = new TagsPath { ID = 1, picName = "TestTags" };
        HandSpaGameMgr.Instance.Dic_NailFilePath[4] = new NailFilePath { typeID = 4, picName = "TestNails" };
        var plot = DressUp_GameDataMgr.Instance;
        plot.Dic_FileDressPath[(int)DressUp_BigEquipType.Color] = new PlotDressUpPath { typeID = 3, picName = "TestColor" };
        plot.Dic_FileDressPath[(int)DressUp_BigEquipType.Coat] = new PlotDressUpPath { typeID = 4, picName = "TestCoat" };
        // Only item 3005 gets a hair colour; 4002 has none.
        plot.Dic_PlotHairColor[3005] = Color.FromBytes(0xC0, 0x62, 0x7A);
        _made.Add(w);
        return (w, loader);
    }

    [Theory]
    [InlineData(0, "TestLips")]
    [InlineData(1, "TestTags")]
    [InlineData(2, "TestNails")]
    public void The_core_window_shows_the_item_from_the_bundle_of_its_kind(int kind, string bundle)
    {
        var (w, loader) = Boot();
        // Typed as object so that each arm is boxed as its own type: the enum for kind 0 and a
        // plain int for the others.
        object category = kind switch { 0 => BigEquipType.Lips, 1 => 1, _ => 4 };
        var panel = PanelController.Instance.Open<AdsCongratulaPanel>(category, 7007, kind)!;
        w.Headless.Step();
        // The item id 7007 reaches the loader as text, together with the bundle name from the
        // table for that kind.
        Assert.Equal((bundle, "7007"), loader.Asked.Single());
        Assert.Equal(ItemArt, panel.showImage!.Sprite!.Path);
        Assert.Equal("Congratulations!", w.Host.Find(Window + "/BG/Text")!.GetComponent<Makeover.Engine.UI.Text>()!.Value);
        Assert.Equal("Awesome!", w.Host.Find(Window + "/BG/YesButton/Text")!.GetComponent<Makeover.Engine.UI.Text>()!.Value);
        // The title ribbon carries its words; the art is an empty ribbon.
        Assert.Equal("Unlocked!", w.Host.Find(Window + "/BG/Title/logo/Text")!.GetComponent<Makeover.Engine.UI.Text>()!.Value);
        Assert.False(w.ErrorsLogged);
    }

    [Fact]
    public void Another_kind_leaves_the_picture_as_it_was()
    {
        var (w, loader) = Boot();
        var panel = PanelController.Instance.Open<AdsCongratulaPanel>(BigEquipType.Lips, 7007, 0)!;
        var shown = panel.showImage!.Sprite;
        // Kind 3 selects no table. The window already open keeps its sprite, and Asked stays at
        // the single request made for 7007.
        PanelController.Instance.Open<AdsCongratulaPanel>(BigEquipType.Lips, 8008, 3);
        Assert.Same(shown, panel.showImage.Sprite);
        Assert.Single(loader.Asked);
        Assert.False(w.ErrorsLogged);
    }

    [Fact]
    public void An_item_whose_picture_is_missing_shows_the_gift_instead_of_an_empty_square()
    {
        var (w, _) = Boot();
        // Category 99 has no entry in the table, so no bundle can be named. The gift is shown and
        // a warning is logged.
        var panel = PanelController.Instance.Open<AdsCongratulaPanel>(99, 1, 0)!;
        Assert.Equal("MakeUp/UI/AdsCongratula/gift", panel.showImage!.Sprite!.Path);
        Assert.Contains(w.Headless.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("placeholder"));
    }

    [Theory]
    [InlineData("YesButton")]
    [InlineData("Close")]
    public void Both_buttons_close_the_window_and_it_is_destroyed(string button)
    {
        var (w, _) = Boot();
        PanelController.Instance.Open<AdsCongratulaPanel>(BigEquipType.Lips, 7007, 0);
        w.Headless.Step();
        w.Headless.Click(Window + "/BG/" + button);
        // One more step after the click lets the closing take effect before the panel and its node
        // are looked up.
        w.Headless.Step();
        Assert.Null(PanelController.Instance.Get<AdsCongratulaPanel>());
        Assert.Null(w.Host.Find(Window));
    }

    [Theory]
    [InlineData(3005, 3, true)]
    [InlineData(4002, 4, false)]
    public void The_plot_window_tints_only_a_hair_colour(int itemId, int slot, bool tinted)
    {
        var (w, loader) = Boot();
        var panel = DressUp_PanelController.Instance.Open<PlotAdsCongratulaPanel>((DressUp_BigEquipType)slot, itemId, 0)!;
        // Slot 3 is the colour slot and 4 the coat slot, as registered in Boot.
        Assert.Equal(slot == 3 ? "TestColor" : "TestCoat", loader.Asked.Single().Bundle);
        // A coat must come out pure white, which leaves the picture's own colours unchanged.
        var expected = tinted ? Color.FromBytes(0xC0, 0x62, 0x7A) : Color.White;
        // Compared as bytes, so tiny differences in the stored colour parts do not matter.
        Assert.Equal(expected.ToBytes(), panel.showImage!.Color.ToBytes());
        Assert.True(panel.showImage.Node.Parent!.ActiveSelf);
        Assert.False(w.ErrorsLogged);
    }

    [Fact]
    public void The_plot_window_hides_the_picture_frame_in_mode_one_and_clicks_when_closed()
    {
        var (w, _) = Boot();
        var panel = DressUp_PanelController.Instance.Open<PlotAdsCongratulaPanel>(DressUp_BigEquipType.Coat, 4002, 1)!;
        // The last opening value, 1, hides the parent of the picture, not just the picture; with 0
        // in the test above the parent stays active.
        Assert.False(panel.showImage!.Node.Parent!.ActiveSelf);
        w.Headless.Step();
        w.Headless.Click(Window + "/BG/YesButton");
        w.Headless.Step();
        Assert.Null(DressUp_PanelController.Instance.Get<PlotAdsCongratulaPanel>());
    }

    /// <summary>
    /// Both Chinese tags, with a script or a region, give ZW. French stands for a language that is
    /// neither Chinese nor English and gets YW like English.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant", "ZW")]
    [InlineData("zh-CN", "ZW")]
    [InlineData("en", "YW")]
    [InlineData("fr", "YW")]
    public void The_title_logo_follows_the_system_language(string language, string logo)
    {
        var (w, _) = Boot(language);
        var panel = PanelController.Instance.Open<AdsCongratulaPanel>(BigEquipType.Lips, 7007, 0)!;
        Assert.Equal(logo, panel.logo!.Sprite!.Name);
        // The node must take the size of the chosen logo, or the sprite would be stretched to
        // another one's shape.
        Assert.Equal(panel.logo.Sprite.NativeSize, panel.logo.Node.Size);
        Assert.Equal(1f, panel.logo.Alpha);
        Assert.True(w.Gm.IsAlive);
    }

    [Fact]
    public void The_light_turns_clockwise_once_every_three_seconds()
    {
        var (w, _) = Boot();
        PanelController.Instance.Open<AdsCongratulaPanel>(BigEquipType.Lips, 7007, 0);
        var light = w.Host.Find(Window + "/Light")!;
        // A turn of 360 degrees in 3 seconds makes 90 in 0.75, negative because it is clockwise.
        // Three more seconds add one full turn, so the angle reads about -90 again. The two
        // degrees either side leave room for the step length.
        w.Headless.Advance(0.75);
        Assert.InRange(light.LocalRotation, -92, -88);
        w.Headless.Advance(3);
        Assert.InRange(light.LocalRotation, -92, -88);
    }

    [Fact]
    public void Bad_opening_values_are_reported_and_the_window_still_opens()
    {
        var (w, _) = Boot();
        // The category is a string and the kind is left out. The panel must log an error and still
        // be returned, not throw.
        var panel = PanelController.Instance.Open<AdsCongratulaPanel>("lips", 7007);
        Assert.NotNull(panel);
        Assert.Contains(w.Headless.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("needs a category"));
    }
}
