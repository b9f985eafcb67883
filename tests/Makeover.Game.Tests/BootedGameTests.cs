/*
 * Checks the BootedGame helper that other tests stand on: a started game is past start-up without
 * errors, an unstarted one has only its prepared world, and options reach the host. Folder paths
 * are copied out of each using block, because the clean-up can only be seen after Dispose.
 */
using Makeover.Engine;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests;

public sealed class BootedGameTests
{
    [Fact]
    public void A_booted_game_has_finished_start_up_and_its_dispose_removes_the_folders_it_made_up()
    {
        string data;
        using (var game = new BootedGame())
        {
            Assert.True(game.Gm.StartUpDone);
            Assert.NotNull(game.Env);
            Assert.Empty(game.Errors);
            data = game.DataRoot;
            Assert.True(Directory.Exists(data));
            // No Files were given, so the content folder is not the game's own and WriteFile
            // refuses before touching the disk.
            Assert.Throws<InvalidOperationException>(() => game.WriteFile("MakeUp/x.txt", "the repository's content stays as it is"));
        }
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_game_that_is_not_started_has_its_world_its_own_content_and_the_options_it_was_given()
    {
        string content;
        var now = new DateTimeOffset(2031, 3, 4, 5, 6, 7, TimeSpan.Zero);
        using (var game = BootedGame.NotStarted(new Dictionary<string, string> { ["a/b.txt"] = "x" }, now))
        {
            // Gm throws instead of returning null when the game was never started.
            Assert.Throws<InvalidOperationException>(() => game.Gm);
            Assert.NotNull(game.Env!.Find("Canvas"));
            Assert.IsType<RecordingAudio>(game.Host.Audio);
            Assert.Equal(now, game.Clock.Now);
            Assert.True(game.Resources.Exists("a/b.txt"));
            content = game.ContentRoot;
        }
        Assert.False(Directory.Exists(content));

        var given = HeadlessHost.NewScratchFolder("given-data");
        using (var game = new BootedGame(new BootedGameOptions { StartGame = false, WithEnv = false, DataRoot = given, Width = 540, Height = 960, SystemLanguage = "zh-CN" }))
        {
            Assert.Null(game.Env);
            Assert.Equal((540, 960), (game.Host.ScreenWidth, game.Host.ScreenHeight));
            Assert.Equal("zh-CN", game.Platform.SystemLanguage);
            Assert.True(game.Host.Saves.WriteAllBytes("kept.data", [1]));
        }
        // The folder came from the test and DeleteDataRoot was left false, so Dispose keeps it and
        // the test deletes it itself.
        Assert.True(File.Exists(Path.Combine(given, "kept.data")));
        HeadlessHost.DeleteFolder(given);
    }
}
