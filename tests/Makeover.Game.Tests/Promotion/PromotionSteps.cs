using System.Text.Json.Nodes;
using Dress_Matrix;
using Makeover.Engine.Platform;
using Makeover.Engine.Scene;
using Makeover.Engine.UI;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests.Promotion;

/// <summary>Steps of the cross-promotion library: worlds with tables of the test's own, the icon and the panel.</summary>
internal static class PromotionSteps
{
    public const string Windows = "Env/CanvasWindows/";
    public const string Panel = Windows + "MatrixPanel/";
    public const string Row = Panel + "BottomContent/Scroll View/Viewport/Content/";
    public const string Detail = Panel + "CenterContent/";

    /// <summary>The detail view of <paramref name="game"/> in the open panel.</summary>
    public static string DetailOf(string game) => Detail + game + "/";

    /// <summary>A table file: a header line, one row a line, a closing line, no final line feed.</summary>
    public static string Table(params string[] rows) => "[\n" + string.Join(",\n", rows) + "\n]";

    public static string Entry(string game, bool google = true, int link = 1, int text = 10101, string host = "quorinfennaru") =>
        new JsonObject
        {
            ["main_Game"] = host,
            ["rotate_Game"] = game,
            ["app_Google"] = google,
            ["id_Google"] = link,
            ["app_Ios"] = false,
            ["id_Appid"] = 0,
            ["rotate_language"] = text,
        }.ToJsonString();

    public static string Text(int id, string text) => new JsonObject { ["ID"] = id, ["text"] = text }.ToJsonString();

    public static string Link(int id, string link) => new JsonObject { ["linkId"] = id, ["rotate_Link"] = link }.ToJsonString();

    /// <summary>
    /// The library's layouts, art and icons from the game's content, with the given tables (English ones
    /// unless said) and a detail layout for each extra game key.
    /// </summary>
    public static Dictionary<string, string> Content(string ad, string link, string english, string? chinese = null, string? traditional = null,
        params string[] extraGames)
    {
        var root = FileResourceStore.FindContentRoot();
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in new[] { "Matrix/Prefabs", "Matrix/Art", "AssetBundles/thumb/matrix_icon.bytes" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder)))
                files[folder + "/" + Path.GetFileName(file)] = File.ReadAllText(file);
        files[ConstCenter.Path_AD + ".txt"] = ad;
        files[ConstCenter.Path_Link + ".txt"] = link;
        files[ConstCenter.Path_Language_EN + ".txt"] = english;
        files[ConstCenter.Path_Language_CN + ".txt"] = chinese ?? english;
        files[ConstCenter.Path_Language_CN_Traditional + ".txt"] = traditional ?? english;
        foreach (var game in extraGames)
            files[ConstCenter.Path_Prefabs + game + ".json"] = "{ \"layout\": \"Matrix/Prefabs/DetailView\", \"name\": \"" + game + "\" }";
        return files;
    }

    /// <summary>The three fixture texts every entry of <see cref="Entry"/> may use (10101 to 10103) and the button's.</summary>
    public static string Texts => Table(Text(10004, "Get it"), Text(10101, "First game"), Text(10102, "Second game"), Text(10103, "Third game"));

    /// <summary>A world with "Env" and its layers but no started game, on the given content.</summary>
    public static BootedGame World(Dictionary<string, string> files, string language = "en") =>
        new(new BootedGameOptions { StartGame = false, Files = files, SystemLanguage = language, Audio = new RecordingAudio() });

    extension(BootedGame game)
    {
        public DataManager Data => DataManager.Of(game.Host);

        /// <summary>A promotion icon for <paramref name="name"/> on a button of the screen layer, inside a frame it may shake.</summary>
        public MatrixIcon AddIcon(GameName name, bool shake = false)
        {
            var canvas = game.Node("Env/Canvas");
            var frame = canvas.CreateChild("IconFrame" + (canvas.ChildCount + 1));
            frame.SizeDelta = new(120, 120);
            var node = frame.CreateChild("Icon");
            node.SizeDelta = new(100, 100);
            node.AddComponent<Image>();
            node.AddComponent<Button>();
            return node.AddComponent(new MatrixIcon { gameName = name, IsShake = shake });
        }

        /// <summary>Opens the panel of <paramref name="name"/> as its icon would.</summary>
        public Node? OpenPanel(GameName name = GameName.quorinfennaru)
        {
            var panel = MatrixManager.Of(game.Host).ShowMatrixPanel(name, game.Node("Env/CanvasWindows"));
            game.Step();
            return panel;
        }

        /// <summary>The advertised games of the open panel's cells, in row order.</summary>
        public List<string> Cells => game.Data._ListIconItem.Select(c => c.entry.rotate_Game).ToList();

        /// <summary>The games whose cell is highlighted.</summary>
        public List<string> Highlighted => game.Data._ListIconItem.Where(c => c.iconbg.Enabled).Select(c => c.entry.rotate_Game).ToList();

        /// <summary>The games whose detail view is shown.</summary>
        public List<string> ShownDetails => game.Data._ListDisItem.Where(v => v.ActiveSelf).Select(v => v.Name).ToList();

        /// <summary>Presses the icon of the cell of <paramref name="advertised"/>.</summary>
        public void PressCell(string advertised)
        {
            var cell = game.Data._ListIconItem.Single(c => c.entry.rotate_Game == advertised).Cell;
            game.Click(cell.Path + "/icon");
        }
    }
}
