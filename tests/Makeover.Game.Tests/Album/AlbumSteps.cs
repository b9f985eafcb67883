using System.Numerics;
using Makeover.Engine;
using Makeover.Engine.Graphics;
using Makeover.Game.Album;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;

namespace Makeover.Game.Tests.Album;

/// <summary>Steps and readers for the photo studio, the card page and the album of a <see cref="BootedGame"/>.</summary>
internal static class AlbumSteps
{
    public const string Studio = "Env/Canvas/ScreenShootPanel/";
    public const string Card = "Env/Canvas/CardPannel/";
    public const string Album = "Env/Canvas/PhotoPanel/";
    public const string Viewer = "Env/Canvas/ShowPhotoPanel/";
    public const string Dialog = "Env/Canvas/PublicDelectPanel/";

    /// <summary>A started game whose gallery is a scratch folder of its own (deleted with the data folder's scratch root).</summary>
    public static BootedGame Boot(BootedGameOptions? options = null)
    {
        var game = new BootedGame(options ?? new BootedGameOptions());
        PhotoGallery.Of(game.Host).Folder = Path.Combine(HeadlessHost.NewScratchFolder("gallery"), GalleryFolder.Name);
        return game;
    }

    /// <summary>A plain picture of a colour, as a finished look's capture would be.</summary>
    public static Sprite Picture(int width = 72, int height = 128, float red = 0.9f)
    {
        var p = new PixelBuffer(width, height);
        p.Fill(new Engine.Core.Color(red, 0.5f, 0.6f, 1));
        return Sprite.FromTexture(p);
    }

    extension(BootedGame game)
    {
        public ScreenShootPanel OpenStudio(int origin = PhotoOrigins.Makeup)
        {
            var panel = ScreenShootPanel.Open(game.Host, origin, Picture(), new Vector2(720, 1280))
                ?? throw new InvalidOperationException("The photo studio did not open: " + game.ErrorsSinceStartUp());
            game.Step(2);
            return panel;
        }

        public CardGameData CardData => AlbumData.Of(game.Host).cardData;

        public string GalleryFolder => PhotoGallery.Of(game.Host).Folder;

        /// <summary>Puts the studio's photo on the card and waits for the card page.</summary>
        public CommunityPanel SaveToCard()
        {
            game.Click(Studio + "UI/ShareToCommunity");
            game.StepUntil(() => PanelController.Instance.Get<CommunityPanel>() is { } p && p.canvasGroup?.Alpha > 0, 5, "the card page");
            game.Step(2);
            return PanelController.Instance.Get<CommunityPanel>()!;
        }

        public int PhotoCount => GameDataManager.Instance._GameData.GetHeadCount();
    }
}
