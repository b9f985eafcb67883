/*
 * Drives a started game to a named screen by calling the handlers that a player's taps would
 * reach. Parse checks the name, TryOpen starts the Go routine on the GameManager, and Go waits for
 * start-up before it branches by screen. Screens of level 1 and of free play go through PlotRoad,
 * which walks from the dress-up to the result and stops at the one asked for. The routines write
 * to the live game data, and they wait between steps because panels need frames to build.
 */
using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scheduling;
using Makeover.Game.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Panels;
using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Screens;

/// <summary>
/// Takes a freshly started game straight to one plot screen in a given state, for a human look at it
/// (the app's <c>--open</c> takes these names besides panel names). The screens are reached the way a
/// player reaches them, only without the taps.
/// </summary>
public static class PlotScreenGallery
{
    /// <summary>The screens, with what each shows.</summary>
    public static readonly IReadOnlyDictionary<string, string> Screens = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["plot_title"] = "the title screen",
        ["plot_heads"] = "the head choice",
        ["plot_hub_levels"] = "the hub's levels tab (launch cards)",
        ["plot_hub_list"] = "the hub's level list",
        ["plot_hub_list_end"] = "the hub's level list scrolled to its end",
        ["plot_hub_free"] = "the hub's free-mode tab",
        ["plot_hub_photo"] = "the hub's photo tab",
        ["plot_dialogue"] = "a dialogue line; plot_dialogue_LEVEL_LINE picks them (default 1_1)",
        ["plot_end"] = "level 1's end screen, its dress-up still locked",
        ["plot_end_open"] = "level 1's end screen with its makeup done",
        ["plot_dressup"] = "level 1's dress-up on its upper garments tab",
        ["plot_result"] = "level 1's result after a look that misses its wishes",
        ["plot_result_pass"] = "level 1's result after a look that meets its wishes",
        ["plot_photos"] = "level 1's photo choice after the three photos",
        ["plot_free_dressup"] = "the free dress-up",
        ["plot_free_backdrops"] = "the free dress-up's result with its backdrop choice",
        ["plot_free_photo_tools"] = "the free dress-up's result with a backdrop chosen",
    };

    /// <summary>True when <paramref name="name"/> is a screen of <see cref="Screens"/> (a dialogue with its level and line).</summary>
    public static bool IsKnown(string? name) => Parse(name) != null;

    /// <summary>
    /// Brings the started game to the screen <paramref name="name"/>; false (and nothing done) when
    /// the name is none of <see cref="Screens"/>.
    /// </summary>
    public static bool TryOpen(GameManager gm, string name)
    {
        ArgumentNullException.ThrowIfNull(gm);
        // Checked before anything starts, so false leaves the game untouched. True only means the
        // routine was started: the screen appears frames later, and a dialogue level that does not
        // exist is found out in Go.
        if (Parse(name) is not { } screen) return false;
        gm.StartRoutine(Go(gm, gm.Node.RequireHost(), screen));
        return true;
    }

    // The plot road of level 1 (or of free play) up to the screen asked for.
    static IEnumerator<Wait?> PlotRoad(GameHost host, string name)
    {
        var panels = DressUp_PanelController.Instance;
        var game = GameDataManager.Instance._GameData;
        // The prefix alone chooses between free play and level 1 and must be settled before a
        // panel opens, as the panels read PlotLevel while they build.
        var free = name.StartsWith("plot_free", StringComparison.Ordinal);
        game.PlotLevel = free ? Core.Settings.GameData.FreeModeLevel : 1;
        game.IsFirstGame = true;
        game.IsFirstPlot = true;
        // Only the exact name plot_end leaves the dress-up locked; plot_end_open shares the branch
        // below but arrives unlocked.
        game.IsUnLockPlotDress = name != "plot_end";
        panels.Close(nameof(PlotStartPanel));
        if (name.StartsWith("plot_end", StringComparison.Ordinal))
        {
            panels.Open<PlotEndPanel>();
            yield break;
        }
        panels.Open<PlotMainPanel>();
        // Gives the panel two frames to build, so that the tabs and thumbnails used below are
        // registered.
        yield return null;
        yield return null;
        if (name == "plot_dressup")
        {
            // Calls OpenGroup rather than OnClicked, which would ask for a video if the tab were
            // locked.
            if (DressUp_GameDataMgr.Instance.Dic_PlotMenuItemParent.TryGetValue(DressUp_BigEquipType.Coat, out var tab)) tab.OpenGroup();
            yield break;
        }
        if (name == "plot_free_dressup") yield break;
        // The passing look is needed for plot_result_pass and plot_photos; plot_result gets one
        // item per category, and the free screens go on without a tap.
        if (name is "plot_result_pass" or "plot_photos") WearBestLook();
        else if (!free) WearOneOfEach();
        yield return Wait.Seconds(0.2f);
        var dressUp = PlotMainPanel.Instance;
        if (dressUp == null) yield break;
        // Called directly, so it does not depend on the OK button having been offered.
        dressUp.OnFinishDressUp();
        yield return null;
        yield return null;
        if (free)
        {
            // Chooses the first backdrop that is not locked. For plot_free_backdrops the walk ends
            // with the choice still open.
            if (name == "plot_free_photo_tools") panels.Get<PlotBackMupPanel>()?.Items.FirstOrDefault(i => !i.Locked)?.OnItemClicked();
            yield break;
        }
        var result = PlotDressUpComplete.Instance;
        if (result == null) yield break;
        // Needed for all three level results; only plot_photos goes on to the shooting below.
        result.OnPanelClicked();
        if (name != "plot_photos") yield break;
        result.OnPassOkClicked();
        result.OnShootClicked();
        // Waits for the photo panel itself instead of a fixed time, then leaves it a moment to
        // settle.
        yield return Wait.Until(() => panels.Get<PlotSelectPhoto>() != null);
        yield return Wait.Seconds(1.5f);
    }

    // Taps, in each category, the first offered item (for a look that changes every category).
    static void WearOneOfEach()
    {
        var data = DressUp_GameDataMgr.Instance;
        // Items that are hidden, locked behind an ad or stand for wearing nothing are passed over,
        // and a category with none left gets no tap. The keys are copied first, so a tap that
        // changes the dictionary cannot break the loop.
        foreach (var category in data.Dic_PlotDressUpItemParent.Keys.ToArray())
            if (data.Dic_PlotAllDressUpItem.Values.OfType<PlotDressUpItem>().FirstOrDefault(t => t.dressObject.BigEquipTypeID == category && t.Visible && !t.isAdLocked && !Dressing.DressUp_DressItemMgr.IsNoneItemID(t.dressObject.ID)) is { } thumb)
                thumb.OnClicked();
    }

    // Taps, in each category, the offered item that carries the most of the level's wished labels.
    static void WearBestLook()
    {
        var data = DressUp_GameDataMgr.Instance;
        // A level without conditions gives an empty set, and then nothing is tapped at all.
        var wishes = data.Dic_conditions.GetValueOrDefault(GameDataManager.Instance._GameData.PlotLevel)?.Select(c => c.passLabel1).ToHashSet() ?? [];
        foreach (var category in data.Dic_PlotDressUpItemParent.Keys.ToArray())
        {
            // Dress is left out, so the look is put together from the other categories.
            if (category == DressUp_BigEquipType.Dress) continue;
            // Scores an item by how many of its labels are wished for. With wishes 3 and 7, labels
            // 3, 7, 9 score 2 and beat an item with only 3. The sort is stable, so the first of
            // equals wins, and an item without labels scores 0.
            var best = data.Dic_PlotAllDressUpItem.Values.OfType<PlotDressUpItem>()
                .Where(t => t.dressObject.BigEquipTypeID == category && t.Visible && !t.isAdLocked && !Dressing.DressUp_DressItemMgr.IsNoneItemID(t.dressObject.ID))
                .OrderByDescending(t => t.dressObject.Label?.typeId.Count(wishes.Contains) ?? 0)
                .FirstOrDefault();
            // The sort returns an item even when the best score is 0, so a match is required
            // before it is worn.
            if (best != null && (best.dressObject.Label?.typeId.Any(wishes.Contains) ?? false)) best.OnClicked();
        }
    }

    static (string Name, int Level, int Line)? Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (Screens.ContainsKey(name)) return (name, 1, 1);
        const string dialogue = "plot_dialogue_";
        if (!name.StartsWith(dialogue, StringComparison.Ordinal)) return null;
        var parts = name[dialogue.Length..].Split('_');
        // NumberStyles.None accepts digits only, so signs and spaces are refused. Whether the
        // level exists is left to Go, because the level data may not be loaded yet.
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level)) return null;
        var line = 1;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out line)) return null;
        return line < 1 ? null : ("plot_dialogue", level, line);
    }

    static IEnumerator<Wait?> Go(GameManager gm, GameHost host, (string Name, int Level, int Line) screen)
    {
        yield return Wait.Until(() => gm.StartUpDone);
        // The loading view is gone and the title is up; a frame more lets the title finish building.
        yield return null;
        var panels = DressUp_PanelController.Instance;
        var title = panels.Get<PlotStartPanel>();
        switch (screen.Name)
        {
            case "plot_title":
                break;
            case "plot_heads":
                title?.OnStartClicked();
                break;
            case "plot_dialogue":
                if (!DressUp_GameDataMgr.Instance.Dic_Pass.ContainsKey(screen.Level))
                {
                    host.Log.Error($"There is no plot level {screen.Level}.");
                    yield break;
                }
                // Set before the panel opens, because PlotPanel reads PlotLevel while it builds
                // its lines.
                GameDataManager.Instance._GameData.PlotLevel = screen.Level;
                panels.Open<PlotPanel>();
                panels.Close(nameof(PlotStartPanel));
                for (var i = 1; i < screen.Line; i++)
                {
                    // Stops on the last line, since continuing from there would end the dialogue
                    // and close the panel. A level without lines has no command and stops here
                    // too.
                    if (PlotPanel.Instance?.plotCommand is not { } command || command.IsLastLine) break;
                    var item = command.currentPlotItem;
                    // Waits a little longer than the text's fade, so that the tap comes after the
                    // line is fully shown.
                    yield return Wait.Seconds(PlotItem.TextFadeSeconds + 0.05f);
                    item.OnContinueClicked();
                }
                break;
            // PlotRoad is stepped by hand, passing its waits on, so the log line below is written
            // only after that walk has ended.
            case "plot_end" or "plot_end_open" or "plot_dressup" or "plot_result" or "plot_result_pass" or "plot_photos"
                or "plot_free_dressup" or "plot_free_backdrops" or "plot_free_photo_tools":
                var road = PlotRoad(host, screen.Name);
                while (road.MoveNext()) yield return road.Current;
                break;
            // Only the hub screens get here. Confirming the head directly skips the head choice;
            // plot_hub_free needs no further step and keeps the tab the hub opens with.
            default:
                title?.OnHeadConfirmed();
                yield return null;
                var hub = panels.Get<PlotSelectPanelNew>();
                if (hub == null) yield break;
                var list = screen.Name.StartsWith("plot_hub_list", StringComparison.Ordinal);
                // The list is opened from the levels tab, so both list screens switch to that tab
                // first.
                if ((list || screen.Name == "plot_hub_levels") && hub.LevelBtn != null) hub.LevelBtn.IsOn = true;
                if (list) hub.OnLevelLaunchClicked();
                if (screen.Name == "plot_hub_list_end" && hub.LevelScrollView?.GetComponent<Makeover.Engine.UI.ScrollView>() is { } scroll)
                {
                    // A frame lets the list take its size before it is scrolled.
                    yield return null;
                    scroll.VerticalNormalizedPosition = 0;
                }
                if (screen.Name == "plot_hub_photo" && hub.PhotoBtn != null) hub.PhotoBtn.IsOn = true;
                break;
        }
        // The branches that leave with yield break do not reach this line; a PlotRoad that stops
        // early still does.
        host.Log.Info($"Opened the screen '{screen.Name}'.");
    }
}
