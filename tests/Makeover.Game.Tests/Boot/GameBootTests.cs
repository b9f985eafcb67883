/*
 * Checks what GameBoot wires up and how a StartUpPlan runs. Two headless hosts live side by side:
 * one is booted and the other stays bare, so a registration kept in process-wide state would show
 * up on the bare one. The bare host also shows what the exits do without routes: they write a log
 * line instead of throwing. The plan test prepares the world itself and hands its own plan to
 * GameManager.Create.
 */
using Makeover.Engine;
using Makeover.Game.Boot;
using Makeover.Game.Challenge;
using Makeover.Game.Core;
using Makeover.Game.Core.Assets;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Core.Settings;
using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Boot;

/// <summary>What the composition root registers belongs to the host it was given, never to the process.</summary>
public sealed class GameBootTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets two fresh hosts
    /// and Dispose ends both.
    /// </summary>
    readonly HeadlessHost _booted = new();
    readonly HeadlessHost _other = new();

    public void Dispose()
    {
        _booted.Dispose();
        _other.Dispose();
    }

    [Fact]
    public void Layout_types_routes_and_loaders_land_on_the_booted_host_only()
    {
        var gm = GameBoot.Start(_booted.Host);
        _booted.StepUntil(() => gm.StartUpDone, 10, "start-up");

        Assert.True(_booted.Host.LayoutComponents.IsRegistered("SpriteAnimation"));
        Assert.True(_booted.Host.LayoutComponents.IsRegistered(nameof(MakeUpItem)));
        Assert.NotNull(StudioExits.Of(_booted.Host).OpenHub);
        Assert.NotNull(LoaderManager.Of(_booted.Host).loader);
        Assert.NotNull(DressUp_LoaderManager.Of(_booted.Host).loader);
        Assert.NotNull(ChallengeExits.Of(_booted.Host).OpenStudio);
        // A known item number gives its bundle name, while an unknown one gives null rather than
        // an exception.
        Assert.Equal("Eye", ChallengeExits.Of(_booted.Host).ItemBundle(121));
        Assert.Null(ChallengeExits.Of(_booted.Host).ItemBundle(999_999));
        Assert.NotNull(FeatureSaves.Of(_booted.Host).Face);
        Assert.True(FeatureSaves.Of(_booted.Host).IsPlotLevel(1));

        // The same lookups on the host that GameBoot never saw must come back empty, though the
        // booted host is alive in the same process.
        Assert.False(_other.Host.LayoutComponents.IsRegistered("SpriteAnimation"));
        Assert.False(_other.Host.LayoutComponents.IsRegistered(nameof(MakeUpItem)));
        Assert.Null(StudioExits.Of(_other.Host).OpenHub);
        Assert.Null(StudioExits.Of(_other.Host).OpenPlotEnd);
        Assert.Null(LoaderManager.Of(_other.Host).loader);
        Assert.Null(DressUp_LoaderManager.Of(_other.Host).loader);
        Assert.Null(ChallengeExits.Of(_other.Host).OpenStudio);
        Assert.Null(FeatureSaves.Of(_other.Host).Face);
        Assert.False(FeatureSaves.Of(_other.Host).IsPlotLevel(1));
    }

    [Fact]
    public void A_studio_exit_without_a_route_is_logged_and_keeps_the_player_in_place()
    {
        _other.Host.MakeCurrent();
        var exits = StudioExits.Of(_other.Host);

        exits.Hub();
        exits.PlotEnd();

        Assert.True(_other.Log.Contains("no route to the hub"));
        Assert.True(_other.Log.Contains("no route to the plot end screen"));
    }

    [Fact]
    public void A_world_without_the_wiring_routes_no_challenge_and_copies_no_default_save()
    {
        // GameDataManager.Instance is reached below without naming a host, so this host is made
        // current first; the log and save checks then look at the same one.
        _other.Host.MakeCurrent();
        var exits = ChallengeExits.Of(_other.Host);

        exits.Hub(ChallengeExits.HubLevelsTab);
        exits.Studio();
        exits.LeaveStudio();

        Assert.True(_other.Log.Contains("The challenge has no route to the hub"));
        Assert.True(_other.Log.Contains("The challenge has no route to the makeup studio"));
        Assert.Null(exits.ItemBundle(101));
        Assert.False(GameDataManager.Instance.CopyDefaultMakeUpSave(GameData.FreeModeLevel));
        Assert.True(_other.Log.Contains("The default save of the made-up face of level 1000 is not known to this game."));
        // The refused copy must not leave a file behind, not even an empty one.
        Assert.False(_other.Saves.FileExists("MakeUpDir/MakeUpDataSave1000.data"));
    }

    [Fact]
    public void The_start_up_plan_runs_its_steps_in_order_and_finishes_after_the_last()
    {
        // Only the world is prepared here, not the app's own start-up, so the steps that run are
        // those of the plan below.
        GameBoot.PrepareWorld(_booted.Host);
        var ran = new List<string>();
        var plan = new StartUpPlan()
            .Step("first", () => ran.Add("first"))
            .Bar(0.5f)
            .Routine("second", () => Second(ran))
            .Frame()
            .Step("third", gm => ran.Add(gm.StartUpDone ? "done too early" : "third"));
        var gm = GameManager.Create(_booted.Host, GameManager.GameType.Normal, null, plan, []);

        _booted.StepUntil(() => gm.StartUpDone, 5, "the plan");

        Assert.Equal(["first", "second", "third"], ran);
        Assert.Null(gm.StartUpFailure);

        static IEnumerator<Engine.Scheduling.Wait?> Second(List<string> ran)
        {
            // The routine gives up a frame before it adds its entry. A plan that did not wait for
            // it to end would record third before second.
            yield return null;
            ran.Add("second");
        }
    }
}
