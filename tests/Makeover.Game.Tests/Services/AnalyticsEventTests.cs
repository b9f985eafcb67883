/*
 * Checks what the analytics calls write, by reading back the JSON lines file after booting the
 * services. Events go in through AnalyticsMgr or AnalyticsController and come out as lines marked
 * "app" or "product", which w.Events, w.AppParams and w.Lines pick out. The two services differ in
 * value types, in which events they receive and in their dependence on IsCountry, and several
 * tests compare them on that account. State that outlives a session sits in the data folder, so a
 * second boot on the same folder continues the same file.
 */
using System.Text.Json.Nodes;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Services;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Tests.Services;

public class AnalyticsEventTests
{
    /// <summary>
    /// Each call is stored as an Action and runs only once the test has booted the services and set
    /// the plot level. The free play cases use level 1000. On a plot level the makeup scene is
    /// reported as "level", while the tab bar keeps its own name. An empty parameter name with a
    /// null value stands for an event without parameters.
    /// </summary>
    public static TheoryData<string, int, Action, string, string, string?> SceneEvents => new()
    {
        // case, plot level, what is sent, event, parameter, value in the file
        { "hand spa step", 1000, () => AnalyticsMgr.Instance.EventHandSpaTrack("nailclippers"), "handspagame", "step", "nailclippers" },
        { "head spa step", 3, () => AnalyticsMgr.Instance.EventHairSpaTrack("complete"), "hairspagame", "step", "complete" },
        { "interstitial from the tab bar, free play", 1000, () => AnalyticsMgr.Instance.EventDetailInsertADTrack(DetailInsertScene.tabbar), "detail_insertad", "insertscene", "tabbar" },
        { "interstitial from the tab bar, plot level", 4, () => AnalyticsMgr.Instance.EventDetailInsertADTrack(DetailInsertScene.tabbar), "detail_insertad", "insertscene", "tabbar" },
        { "interstitial from makeup, free play", 1000, () => AnalyticsMgr.Instance.EventDetailInsertADTrack(DetailInsertScene.makeup), "detail_insertad", "insertscene", "makeup" },
        { "interstitial from makeup, plot level", 4, () => AnalyticsMgr.Instance.EventDetailInsertADTrack(DetailInsertScene.makeup), "detail_insertad", "insertscene", "level" },
        { "interstitial from the head spa, free play", 1000, () => AnalyticsMgr.Instance.EventDetailInsertADTrack(DetailInsertScene.hairSpa), "detail_insertad", "insertscene", "hairSpa" },
        { "rewarded nail, free play", 1000, () => AnalyticsMgr.Instance.EventDetailRewardADTrack(DetailRewardItemScene.nail), "detail_adrewardItem", "rewardscene", "nail" },
        { "rewarded makeup, plot level", 2, () => AnalyticsMgr.Instance.EventDetailRewardADTrack(DetailRewardItemScene.makeup), "detail_adrewardItem", "rewardscene", "level" },
        { "plain event", 1000, () => AnalyticsController.Instance.EventTrack("spafinish"), "spafinish", "", null },
        { "event with a number", 1000, () => AnalyticsController.Instance.EventTrack("PlotRewardItem", "makeup", 137), "PlotRewardItem", "makeup", "137" },
    };

    [Theory]
    [MemberData(nameof(SceneEvents))]
    public void Each_event_reaches_both_services_with_its_parameter(string what, int level, Action send, string name, string key, string? value)
    {
        using var w = ServiceSteps.Boot();
        // Must be set before the event is sent, because the reported scene depends on the level at
        // that moment.
        GameDataManager.Instance._GameData.PlotLevel = level;
        send();
        var app = w.AppParams(name);
        // Passes the case name as the message, so a failure says which row of the table broke.
        Assert.True(app.Count == 1, what);
        var product = w.Events(ProductAnalyticsService.ServiceName, name).Single()["params"]!.AsObject();
        if (value == null)
        {
            Assert.Empty(app[0]);
            Assert.Empty(product);
        }
        else
        {
            Assert.Equal(value, app[0][key]);
            // The product service may hold a number here; ToString turns 137 into "137", so one
            // expected text fits both services.
            Assert.Equal(value, product[key]!.ToString());
        }
    }

    [Fact]
    public void Lines_carry_a_utc_time_stamp_and_the_product_service_keeps_value_types()
    {
        using var w = ServiceSteps.Boot();
        AnalyticsController.Instance.EventTrack("PlotRewardItem", "nail", 7001);
        var line = w.Events("product", "PlotRewardItem").Single();
        // The first 18 characters end after the tens digit of the seconds, so the few seconds
        // start-up takes do not matter.
        Assert.Equal("2026-06-01T10:00:0", ((string)line["time"]!)[..18]);
        Assert.EndsWith("Z", (string)line["time"]!);
        // The product service writes 7001 as a JSON number, the app service as the text "7001".
        Assert.Equal(System.Text.Json.JsonValueKind.Number, line["params"]!["nail"]!.GetValueKind());
        Assert.Equal("7001", w.AppParams("PlotRewardItem").Single()["nail"]);
    }

    [Fact]
    public void Start_up_sends_first_loadend_once_and_sets_the_install_properties_once()
    {
        using var first = ServiceSteps.Boot();
        Assert.Single(first.Events("app", "first_loadend"));
        var once = first.Lines(ServiceSettings.AnalyticsFile).Where(l => (string?)l["type"] == "user_property_once").Select(l => (string)l["name"]!).ToList();
        Assert.Equal([ServiceSettings.ChannelProperty, ServiceSettings.RegisterTimeProperty], once);
        Assert.Contains(first.Lines(ServiceSettings.AnalyticsFile), l => (string?)l["service"] == "app" && (string?)l["name"] == "Brisoma" && (string?)l["value"] == "Brisoma_Google");
        // The record of what was already sent has to reach the data folder before the second
        // session starts on it.
        first.Host.KeyValues.Flush();

        using var again = ServiceSteps.Boot(dataRoot: first.Headless.DataRoot);
        // The file is continued, so it holds the lines of both sessions. What is sent once keeps
        // its count of 1 or 2 from the first start, while "Brisoma" and "$AppStart" are written at
        // each start and so appear twice.
        var lines = again.Lines(ServiceSettings.AnalyticsFile);
        Assert.Single(lines, l => (string?)l["name"] == "first_loadend" && (string?)l["service"] == "app");
        Assert.Equal(2, lines.Count(l => (string?)l["type"] == "user_property_once"));
        Assert.Equal(2, lines.Count(l => (string?)l["service"] == "app" && (string?)l["name"] == "Brisoma"));
        Assert.Equal(2, lines.Count(l => (string?)l["name"] == "$AppStart"));
    }

    [Fact]
    public void Without_the_country_flag_only_the_app_service_hears_anything()
    {
        using var w = ServiceSteps.Boot();
        // Start-up has already written product lines while the flag was on, so the comparison
        // needs this count instead of zero.
        var before = w.Lines(ServiceSettings.AnalyticsFile).Count(l => (string?)l["service"] == "product");
        w.Gm.IsCountry = false;
        AnalyticsController.Instance.EventTrack("handspagame", "step", "handwash");
        AnalyticsMgr.Instance.StartTimedEvent("spatime");
        AnalyticsMgr.Instance.TrackTimedEvent("spatime");
        AnalyticsController.Instance.analyticsInstance!.SetProperty("x", 1, PropertyType.Once);
        // Losing focus normally writes user properties to both services, so it belongs among the
        // calls that must stay silent for the product service.
        w.Host.SetFocus(false);
        w.Headless.Step();

        var lines = w.Lines(ServiceSettings.AnalyticsFile);
        Assert.Equal(before, lines.Count(l => (string?)l["service"] == "product"));
        Assert.Single(w.AppParams("handspagame"));
    }

    [Theory]
    [InlineData(PropertyType.Replace)]
    [InlineData(PropertyType.Add)]
    public void Only_set_once_properties_are_sent(PropertyType type)
    {
        using var w = ServiceSteps.Boot();
        var count = w.Lines(ServiceSettings.AnalyticsFile).Count;
        AnalyticsController.Instance.analyticsInstance!.SetProperty("favourite", "pink", type);
        // Nothing is written for the other property types, so the line count stays where it was.
        Assert.Equal(count, w.Lines(ServiceSettings.AnalyticsFile).Count);
        AnalyticsController.Instance.analyticsInstance!.SetProperty("favourite", "pink", PropertyType.Once);
        // The second value for a property already set is ignored, and the profile keeps "pink".
        AnalyticsController.Instance.analyticsInstance!.SetProperty("favourite", "blue", PropertyType.Once);
        Assert.Equal("pink", (string?)ProductAnalyticsService.For(w.Host).Profile["favourite"]);
    }

    [Fact]
    public void A_timed_event_carries_the_seconds_since_its_timer_started()
    {
        using var w = ServiceSteps.Boot();
        AnalyticsMgr.Instance.StartTimedEvent("makeuptime");
        // The clock is the game's own, so twelve seconds pass without real waiting; the range
        // allows for the length of a frame.
        w.Headless.Advance(12);
        AnalyticsMgr.Instance.TrackTimedEvent("makeuptime");
        var e = w.Events("product", "makeuptime").Single();
        Assert.InRange((double)e["params"]![ProductAnalyticsService.DurationProperty]!, 11.9, 12.1);
        Assert.Empty(w.Events("app", "makeuptime")); // timed events go to the product service only
    }

    [Fact]
    public void Losing_focus_writes_the_user_properties_to_both_services()
    {
        using var w = ServiceSteps.Boot();
        // A value other than the starting one shows that the property is taken from the live
        // counter.
        EventTempData.Instance.StimulateAdsNum = 3;
        w.Host.SetFocus(false);
        w.Headless.Step();
        var lines = w.Lines(ServiceSettings.AnalyticsFile);
        var product = lines.Single(l => (string?)l["type"] == "user_properties")["properties"]!.AsObject();
        Assert.Equal(3, (int)product["rewarded_num"]!);
        Assert.Contains("interstitialreqiure_num", product.Select(p => p.Key));
        Assert.Contains("unlockpass_id", product.Select(p => p.Key));
        var app = lines.Where(l => (string?)l["service"] == "app" && (string?)l["type"] == "user_property").Select(l => (string)l["name"]!).ToList();
        Assert.Contains("rewarded_num", app);
        // The app service gets a smaller set of properties than the product service, and this is
        // one it does not get.
        Assert.DoesNotContain("unlockpass_id", app);
    }

    [Fact]
    public void Quitting_writes_the_session_end_to_disk_at_once()
    {
        using var w = ServiceSteps.Boot();
        w.Headless.Advance(3);
        w.Host.Quit();
        // Read directly after Quit with no step in between, so a write put off to a later frame
        // would be missed.
        var text = System.Text.Encoding.UTF8.GetString(w.Host.Saves.ReadAllBytes(ServiceSettings.AnalyticsFile)!);
        var end = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).Single(l => (string?)l["name"] == "$AppEnd");
        // Only a lower limit is checked, because start-up time counts towards the session as well.
        Assert.True((double)end["params"]!["$session_seconds"]! >= 3);
    }

    [Fact]
    public void Nothing_is_sent_before_the_service_is_set_up()
    {
        // A bare host without the game's services, so the controller has nothing to pass events
        // to. The calls must neither throw nor keep the event for later.
        var h = new Makeover.Engine.HeadlessHost();
        AnalyticsController.Instance.EventTrack("spagame", "step", "facial");
        AnalyticsMgr.Instance.EventHandSpaTrack("handwash");
        h.Host.Quit();
        h.Step();
        Assert.Null(h.Saves.ReadAllBytes(ServiceSettings.AnalyticsFile));
        Assert.Empty(AnalyticsController.Instance.SentEvents);
    }

    [Fact]
    public void A_damaged_profile_is_reported_and_started_afresh()
    {
        // Written before the game starts, so the bytes are already in place when the profile is
        // loaded.
        using var w = ServiceSteps.Boot(before: h => h.Saves.WriteAllBytes(ServiceSettings.AnalyticsProfileFile, "not json"u8));
        Assert.Contains(w.Headless.Log.Lines, l => l.Message.Contains("analytics profile starts afresh"));
        // The damaged file does not stop the service: start-up fills the new profile as usual.
        Assert.Equal("Brisoma_Google", (string?)ProductAnalyticsService.For(w.Host).Profile["Brisoma"]);
    }

    [Fact]
    public void A_full_file_moves_aside_and_a_new_one_starts()
    {
        using var w = ServiceSteps.Boot();
        var log = JsonLinesLog.For(w.Host, "analytics/test.jsonl");
        var big = new string('x', 1000);
        // 1100 lines of a little over 1000 characters each make more than 1.1 million characters,
        // enough to fill the file.
        for (var i = 0; i < 1100; i++) log.Append(("n", i), ("pad", big));
        log.Flush();
        // The filling used 0 to 1099, so -1 marks the one line that must stand alone in the new
        // file.
        log.Append(("n", -1));
        log.Flush();
        var rotated = w.Host.Saves.ReadAllBytes(log.RotatedPath);
        var current = w.Host.Saves.ReadAllBytes(log.RelativePath);
        Assert.NotNull(rotated);
        Assert.Single(System.Text.Encoding.UTF8.GetString(current!).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(-1, (int)JsonNode.Parse(current!)!["n"]!);
    }
}
