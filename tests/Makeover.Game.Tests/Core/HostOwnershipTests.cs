using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Scene;
using Makeover.Game.Core.Panels;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Sound;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Dressing;
using ToolBox = Makeover.Game.Core.Tools.Tools;

namespace Makeover.Game.Tests.Core;

/// <summary>
/// Two games on one thread: what is built for one of them works in that one even while the other is
/// the thread's current game, so nothing depends on which host happened to be created or stepped last.
/// </summary>
public sealed class HostOwnershipTests : IDisposable
{
    readonly string _emptyContent = Directory.CreateDirectory(HeadlessHost.NewScratchFolder("host-ownership")).FullName;
    readonly HeadlessHost _mine;
    readonly HeadlessHost _other;

    public HostOwnershipTests()
    {
        _mine = new HeadlessHost(contentRoot: _emptyContent);
        _other = new HeadlessHost(contentRoot: _emptyContent); // created last: the current game of this thread
    }

    public void Dispose()
    {
        _mine.Dispose();
        _other.Dispose();
        HeadlessHost.DeleteFolder(_emptyContent);
    }

    [Fact]
    public void A_component_built_for_a_game_but_not_yet_attached_works_in_that_game_from_Awake()
    {
        Assert.Same(_other.Host, GameHost.Current);

        var sound = new Node("Sound", _mine.Host).AddComponent<AudioSourceManager>();

        Assert.Same(_mine.Host, sound.Host);
        Assert.True(_mine.Log.Contains("Sound clip"));
        Assert.False(_other.Log.Contains("Sound clip"));
    }

    [Fact]
    public void Managers_given_a_game_keep_to_it_whichever_game_is_current()
    {
        Assert.Same(_other.Host, GameHost.Current);

        new PrefsData(_mine.Host).SetInt("OwnedKey", 7);
        StudioExits.Of(_mine.Host).OpenHeadSpa = null;

        Assert.Equal(7, _mine.KeyValues.GetInt("OwnedKey", 0));
        Assert.False(_other.KeyValues.HasKey("OwnedKey"));
        Assert.NotSame(StudioExits.Of(_mine.Host), StudioExits.Of(_other.Host));
    }

    [Fact]
    public void Singletons_asked_for_by_game_are_built_for_it_and_work_within_it()
    {
        Assert.Same(_other.Host, GameHost.Current);

        // The dresser binds itself to the equip rules of its own game, not of the current one.
        var dresser = SpineTool.Of(_mine.Host);
        Assert.Same(dresser, DressUp_DressItemMgr.Of(_mine.Host).Dresser);
        Assert.Null(_other.Host.TryGetService<DressUp_DressItemMgr>());

        // A panel controller and a toast report to the game they serve.
        PanelController.Of(_mine.Host).Init();
        ToolBox.TopToHide(_mine.Host, "hello");
        Assert.True(_mine.Log.Contains("the scene has no 'Env' node"));
        Assert.True(_mine.Log.Contains("A toast needs the layer"));
        Assert.Equal(0, _other.Log.Count(LogLevel.Error));
        Assert.Null(_other.Host.TryGetService<PanelController>());
    }
}
