/*
 * Gives panel tests a running game: it writes three JSON layouts to a scratch folder, starts a
 * HeadlessHost on that folder and builds Env in it. Tests open panels by the layout constants and
 * must dispose the fixture, which stops the game and then removes the folder.
 */
using Makeover.Engine;
using Makeover.Game.Core.Scene;

namespace Makeover.Game.Tests.Core.Panels;

/// <summary>A headless game with "Env" built and a few small panel layouts in a temporary content folder.</summary>
internal sealed class PanelFixture : IDisposable
{
    public const string ScreenLayout = "Panels/Screen";
    public const string WindowLayout = "Panels/Window";
    public const string ButtonLayout = "Panels/WithButton";

    public PanelFixture()
    {
        var root = _contentRoot = HeadlessHost.NewScratchFolder("panel-content");
        Write(root, ScreenLayout, """
            { "name": "Screen", "stretch": [0, 0, 0, 0],
              "children": [ { "name": "Back", "size": [100, 100] } ] }
            """);
        Write(root, WindowLayout, """
            { "name": "Window", "size": [400, 300],
              "components": [ { "type": "CanvasGroup", "alpha": 0.5 } ] }
            """);
        // Ok rests at scale 2 and not 1, so a press animation that ended at 1 instead of the
        // button's own size would be noticed.
        Write(root, ButtonLayout, """
            { "name": "WithButton", "stretch": [0, 0, 0, 0],
              "children": [ { "name": "Ok", "size": [200, 80], "scale": [2, 2],
                              "components": [ { "type": "Image" }, { "type": "Button" } ] } ] }
            """);
        Game = new HeadlessHost(contentRoot: root);
        Env = EnvBuilder.Build(Game.Host);
    }

    readonly string _contentRoot;

    public HeadlessHost Game { get; }
    public Makeover.Engine.Scene.Node Env { get; }
    public GameHost Host => Game.Host;
    /// <summary>
    /// A running total for this host; tests compare two readings of it.
    /// </summary>
    public int Unloads => ResourceJanitor.Of(Host).Runs;

    public void Dispose()
    {
        // The game goes first, so nothing is still using the folder when it is deleted.
        Game.Dispose();
        HeadlessHost.DeleteFolder(_contentRoot);
    }

    static void Write(string root, string resourcePath, string json)
    {
        // "Panels/Screen" becomes Panels/Screen.json under the root, the path form without
        // extension that panels use.
        var file = Path.Combine(root, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}
