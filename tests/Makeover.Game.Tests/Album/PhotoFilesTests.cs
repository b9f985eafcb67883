/*
 * Checks the names, folders and fallbacks that pictures are saved under, both for the gallery and
 * for the photos on the card. Most tests boot a game, save small one-colour pictures through its
 * host, then look at the real files on disk. The name and folder rules are also tested as plain
 * functions, with the time, the environment and the config file passed in.
 */
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Engine.Imaging;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;

namespace Makeover.Game.Tests.Album;

/// <summary>Gallery names and folders, and the card's photo files.</summary>
public sealed class PhotoFilesTests
{
    /// <summary>
    /// The red value is the picture's identity: after a round trip through PNG, pixel (0, 0) tells
    /// which picture a file holds.
    /// </summary>
    static PixelBuffer Picture(float red)
    {
        var p = new PixelBuffer(8, 6);
        p.Fill(new Color(red, 0.2f, 0.3f, 1));
        return p;
    }

    /// <summary>
    /// The hour comes from the clock time as the offset shows it: 03:04:05 at +2 gives 030405, not
    /// the 01 of UTC.
    /// </summary>
    [Theory]
    [InlineData(3, "20260105030405")]
    [InlineData(15, "20260105150405")] // the afternoon never reads as the morning
    [InlineData(0, "20260105000405")]
    public void Gallery_names_use_the_24_hour_clock(int hour, string expected) =>
        Assert.Equal(expected, PhotoGallery.BaseName(new DateTimeOffset(2026, 1, 5, hour, 4, 5, TimeSpan.FromHours(2))));

    [Fact]
    public void A_new_picture_never_replaces_one_already_there_in_the_same_second_or_twelve_hours_later()
    {
        var clock = new FakeClock(new DateTimeOffset(2026, 1, 5, 3, 4, 5, TimeSpan.Zero));
        using var game = AlbumSteps.Boot(new BootedGameOptions { Clock = clock });
        var gallery = PhotoGallery.Of(game.Host);

        var first = gallery.Save(Picture(0.1f))!;
        var second = gallery.Save(Picture(0.5f))!;
        // Twelve hours on, a 12-hour clock would print 030405 again and clash with the morning's
        // picture.
        clock.Now = clock.Now.AddHours(12);
        var evening = gallery.Save(Picture(0.9f))!;

        Assert.Equal(["20260105030405.png", "20260105030405-2.png", "20260105150405.png"],
            new[] { first, second, evening }.Select(Path.GetFileName));
        // Reading the first file back proves that the second save left it alone. One decimal is
        // enough, since 8-bit channels turn 0.1 into about 0.102.
        Assert.Equal(0.1f, PngDecoder.Decode(File.ReadAllBytes(first)).GetPixel(0, 0).R, 1);
        Assert.Equal(0.5f, PngDecoder.Decode(File.ReadAllBytes(second)).GetPixel(0, 0).R, 1);
        Assert.Equal(3, Directory.GetFiles(game.GalleryFolder).Length);
    }

    [Fact]
    public void A_gallery_that_cannot_be_written_sends_the_picture_to_the_data_folder()
    {
        using var game = AlbumSteps.Boot();
        var blocked = Path.Combine(game.DataRoot, "not-a-folder");
        File.WriteAllText(blocked, "a file where the gallery would be");
        // A folder cannot be made beneath a plain file, so the save must fail here and turn to the
        // fallback.
        PhotoGallery.Of(game.Host).Folder = Path.Combine(blocked, GalleryFolder.Name);

        var path = PhotoGallery.Of(game.Host).Save(Picture(0.3f));

        Assert.NotNull(path);
        Assert.StartsWith(GalleryFolder.FallbackOf(game.DataRoot), path);
        Assert.True(File.Exists(path));
    }

    [Theory]
    [InlineData("/srv/pics", null, null, "/home/ann", "/srv/pics/Makeover Studio")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann", "/home/ann/Bilder/Makeover Studio")]
    [InlineData(null, "/home/ann/cfg", "# none\nXDG_PICTURES_DIR=\"/data/photos\"", "/home/ann", "/data/photos/Makeover Studio")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann", "/home/ann/Pictures/Makeover Studio")] // "$HOME" alone means none
    [InlineData("relative/dir", null, null, "/home/ann", "/home/ann/Pictures/Makeover Studio")]
    [InlineData(null, null, null, null, "/data/Pictures/Makeover Studio")]
    public void The_gallery_folder_follows_the_desktops_pictures_folder(string? env, string? config, string? userDirs, string? home, string expected)
    {
        string? Env(string name) => name switch { "XDG_PICTURES_DIR" => env, "XDG_CONFIG_HOME" => config, "HOME" => home, _ => null };
        // Answers for one path only, under the config folder or else under .config in the home
        // folder, so a lookup anywhere else finds no file and ends at a default. The rows show the
        // order: an absolute variable, the user-dirs entry, Pictures in the home folder, then
        // Pictures in the data folder.
        string? Read(string path) => path == Path.Combine(config ?? (home + "/.config"), "user-dirs.dirs") ? userDirs : null;

        Assert.Equal(expected, GalleryFolder.Resolve(Env, Read, "/data"));
    }

    [Fact]
    public void Card_photos_are_png_files_read_by_path_and_a_delete_removes_the_file()
    {
        using var game = new BootedGame();
        Assert.True(CardPhotos.Write(game.Host, 0, Picture(0.7f)));
        Assert.Equal("HeadFold/HeadImg0.png", CardPhotos.ExistingPath(game.Host, 0));
        Assert.Equal(0.7f, CardPhotos.Read(game.Host, 0)!.GetPixel(0, 0).R, 1);

        // A photo an earlier version saved under ".jpg" still shows, and goes with its delete.
        game.Host.Saves.WritePng("HeadFold/HeadImg1.jpg", Picture(0.2f));
        Assert.Equal(0.2f, CardPhotos.Read(game.Host, 1)!.GetPixel(0, 0).R, 1);

        // Two photos are counted to match the two files, so the deletes have both an entry and a
        // file to remove.
        var data = GameDataManager.Instance._GameData;
        data.CountNewPhoto();
        data.CountNewPhoto();
        CardPhotos.Delete(game.Host, 0);
        CardPhotos.Delete(game.Host, 1);

        Assert.False(data.GetHeadID(0));
        // An empty folder covers both endings, the .png of photo 0 and the .jpg of photo 1.
        Assert.Empty(Directory.GetFiles(Path.Combine(game.DataRoot, "HeadFold")));
        Assert.Null(CardPhotos.Read(game.Host, 0));
    }
}
