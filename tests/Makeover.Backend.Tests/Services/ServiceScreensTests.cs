/*
 * Runs the booted game with the real raylib backend attached, opens the ad and unlock windows
 * through the game's own panel controllers, and captures what is drawn. Each test does its work
 * inside the shared window session: Boot gives it a game and a backend, it opens a screen, lets
 * game time pass so the screen can settle, then Shot captures and saves the picture. A few sampled
 * pixels and panel properties are checked.
 */
using Makeover.Backend.Raylib;
using Makeover.Backend.Tests.Display;
using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Game.Boot;
using Makeover.Game.Core.Panels;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;
using Makeover.Game.Plot.Screens;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;
using Makeover.Game.Services.Unlock;
using Makeover.Game.Tests;
using Xunit.Abstractions;

namespace Makeover.Backend.Tests.Services;

/// <summary>
/// The simulated ads and the item-unlocked windows drawn by the real backend over the booted game. The
/// captures are saved for a human look; the checks only make sure each one shows what it should.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ServiceScreensTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Games booted by the current test; xUnit builds a new instance of the class for each test, so
    /// nothing carries over.
    /// </summary>
    readonly List<IDisposable> _made = new();

    /// <summary>
    /// Called by xUnit after each test, failed ones included. The backend is gone by then, because
    /// the test body holds it in a using declaration, so it is released before the game it draws.
    /// </summary>
    public void Dispose()
    {
        foreach (var made in _made) made.Dispose();
    }

    const int Width = 540, Height = 960;

    (HeadlessHost H, RaylibBackend Backend) Boot()
    {
        // Filled in by BeforeStart while the BootedGame constructor runs, which is why the return
        // can assert that it is not null.
        RaylibBackend? backend = null;
        var game = new BootedGame(new BootedGameOptions
        {
            Width = Width,
            Height = Height,
            BeforeStart = h => backend = new RaylibBackend(h.Host, h.Resources.Root, rasterWorkers: 2, fonts: WindowSession.Shared.Fonts),
        });
        // Set before a test gets the game, since the ad test expects PlayRewarded to succeed on
        // its first call.
        DesktopMediationService.For(game.Host).Readiness = AdReadiness.Always;
        _made.Add(game);
        return (game.Headless, backend!);
    }

    PixelBuffer Shot(HeadlessHost h, string name)
    {
        var picture = h.Host.CaptureSource!.Capture(false);
        output.WriteLine($"{name}: {SceneHarness.Save(picture, name)}");
        return picture;
    }

    /// <summary>
    /// Compares channel by channel and ignores alpha. With the default tolerance, (255, 244, 248)
    /// accepts red from 215, green from 204 and blue from 208.
    /// </summary>
    static bool Near((byte R, byte G, byte B, byte A) p, (int R, int G, int B) c, int tolerance = 40) =>
        Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;

    [DisplayFact]
    public void The_rewarded_ad_and_the_banner_draw_over_the_game()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            var (h, backend) = Boot();
            using var _ = backend;
            AdsController.Instance.AdsInstance!.ShowBanner(1);
            Assert.True(AdsController.Instance.PlayRewarded(Mediation_Reward.MakeupPanelReward, () => { }));
            h.Advance(2);
            var picture = Shot(h, "ad-rewarded");
            // the soft backdrop is dark at a corner, the card is light in its lower panel
            var corner = SceneHarness.At(picture, 8, Height / 2);
            Assert.True(corner.R < 120 && corner.B < 120, $"backdrop at the edge is {corner}");
            // Row 480 - 300 = 180, counted from the bottom of the picture.
            Assert.True(Near(SceneHarness.At(picture, Width / 2, Height / 2 - 300), (255, 244, 248)), "the card's word panel");

            // The banner was asked for before the ad, so closing the ad leaves it to be captured
            // without the overlay.
            h.Click("AdOverlay/FullScreen/Close");
            h.Step(2);
            Shot(h, "ad-banner");
        });
    }

    [DisplayFact]
    public void The_unlock_windows_show_the_item_under_the_turning_light()
    {
        DisplayNeed.Require();
        WindowSession.Shared.Run(() =>
        {
            var (h, backend) = Boot();
            using var _ = backend;
            var core = PanelController.Instance.Open<AdsCongratulaPanel>(BigEquipType.Lips, 137, 0);
            Assert.NotNull(core);
            h.Advance(0.4);
            var picture = Shot(h, "unlock-window");
            var centre = SceneHarness.At(picture, Width / 2, Height / 2 + 10);
            Assert.True(centre.R > 200, $"the picture frame at the centre is {centre}");
            core!.Close();
            h.Step(2);

            var hairColours = DressUp_GameDataMgr.Instance.Dic_PlotHairColor;
            var colourId = hairColours.Count > 0 ? hairColours.Keys.First() : 0;
            // Id 0 means the table was empty or its first key is 0; either way an entry is
            // written, so the panel has a colour to look up.
            if (colourId == 0) DressUp_GameDataMgr.Instance.Dic_PlotHairColor[colourId] = new Makeover.Engine.Core.Color(0.75f, 0.38f, 0.48f);
            h.Platform.SystemLanguage = "zh-CN"; // the Chinese title logo
            var plot = DressUp_PanelController.Instance.Open<PlotAdsCongratulaPanel>(DressUp_BigEquipType.Color, colourId, 0);
            Assert.NotNull(plot);
            h.Advance(1.2);
            Shot(h, "unlock-window-hair-colour");
            Assert.Equal(DressUp_ColorMgr.Instance.SetIdColor(colourId), plot!.showImage!.Color);
            Assert.Equal(CongratulaWindow.ChineseLogo, plot.logo!.Sprite!.Name);
        });
    }
}
