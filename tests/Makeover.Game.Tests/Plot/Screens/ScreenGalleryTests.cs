/*
 * Boots the game once for each gallery name, with that name as the panel to open at start-up, and
 * checks that the matching panel node exists and that no unexpected error was logged. The names
 * come from the gallery's own list, so a screen added there is tested too, and it must get a case
 * in the switch unless it opens on the hub panel. A second theory feeds IsKnown names that it must
 * refuse.
 */
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Tests.Plot.Screens;

/// <summary>The app's <c>--open</c> names for the plot screens take a started game where they say.</summary>
public class ScreenGalleryTests
{
    public static TheoryData<string> Names => new(PlotScreenGallery.Screens.Keys.Append("plot_dialogue_4_3"));

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_name_opens_its_screen_without_an_error(string name)
    {
        using var game = new BootedGame(new BootedGameOptions { Boot = new GameBootOptions { OpenPanel = name }, WaitForStartUp = false });
        var h = game.Headless;
        h.StepUntil(() => h.Log.Contains("Opened the screen"), 20, name);
        h.Step(2);
        // An error line whose message mentions skeleton data is tolerated; any other error line
        // fails the test.
        Assert.DoesNotContain(h.Log.Lines, l => l.Level == Makeover.Engine.Core.LogLevel.Error && !l.Message.Contains("skeleton data"));
        var expected = name switch
        {
            "plot_title" or "plot_heads" => "Env/Canvas/PlotStartPanel",
            "plot_dialogue" or "plot_dialogue_4_3" => "Env/Canvas/PlotPanel",
            "plot_end" or "plot_end_open" => "Env/Canvas/PlotEndPanel",
            "plot_dressup" or "plot_free_dressup" => "Env/Canvas/PlotMainPanel",
            "plot_result" or "plot_result_pass" or "plot_free_photo_tools" => "Env/Canvas/PlotDressUpComplete",
            "plot_photos" => "Env/Canvas/PlotSelectPhoto",
            "plot_free_backdrops" => "Env/CanvasWindows/BackMupPanel",
            _ => "Env/Canvas/PlotSelectPanel",
        };
        Assert.NotNull(h.Host.Find(expected));
        // The last number in the name counts lines from one while currentIndex counts from zero,
        // so 3 gives 2.
        if (name == "plot_dialogue_4_3") Assert.Equal(2, PlotPanel.Instance!.plotCommand!.currentIndex);
    }

    [Theory]
    [InlineData("plot_dialogue_x")]
    [InlineData("plot_dialogue_1_0")]
    [InlineData("plot_hub")]
    [InlineData("MainPanel")]
    public void Other_names_are_not_gallery_screens(string name) => Assert.False(PlotScreenGallery.IsKnown(name));
}
