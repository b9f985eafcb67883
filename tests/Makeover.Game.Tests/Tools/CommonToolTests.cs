/*
 * Covers the two jobs of CommonTool: the hint flags saved per level, and the finger that shows the
 * player how to swipe over an image. The flags are read and written for whichever level is
 * current, so the tests set PlotLevel before touching them. The finger tests step a booted game
 * frame by frame and watch the node's position, opacity and lifetime.
 */
using System.Numerics;
using Makeover.Engine.UI;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Settings;
using Makeover.Game.Core.Tools;

namespace Makeover.Game.Tests.Tools;

public sealed class CommonToolTests
{
    [Fact]
    public void Start_up_gives_the_hints_of_levels_1_2_and_free_play_again_but_not_of_other_levels()
    {
        using var game = BootedGame.NotStarted();
        var data = GameDataManager.Instance._GameData;
        var tool = CommonTool.Instance;
        foreach (var level in new[] { 1, 2, 3, 1000 })
        {
            data.PlotLevel = level;
            // Puts every flag in the opposite of its reset state, so that a level left out by Init
            // can be told from one it handled.
            tool.isFirst = false;
            tool.Eyeshadow = tool.Eyeline = tool.Lips = true;
        }

        tool.Init();

        foreach (var (level, reset) in new[] { (1, true), (2, true), (3, false), (1000, true) })
        {
            data.PlotLevel = level;
            // A reset level has isFirst true and the three others false. Level 3 keeps what the
            // loop above wrote, which is the exact opposite.
            Assert.Equal((reset, !reset, !reset, !reset), (tool.isFirst, tool.Eyeshadow, tool.Eyeline, tool.Lips));
        }
        Assert.True(PrefsData.Instance.GetBool("FlagIsFirst1000"));
        // The default passed is true, so the false must come from the store and not from a missing
        // key.
        Assert.False(PrefsData.Instance.GetBool("Eyeshadow2", true));
    }

    [Fact]
    public void A_level_never_played_gives_its_hints_once_rebuilding_is_over()
    {
        using var fresh = BootedGame.NotStarted();
        // Init does not reset this level, so both values below are the defaults of flags that were
        // never written.
        GameDataManager.Instance._GameData.PlotLevel = 7;

        Assert.True(CommonTool.Instance.isFirst);
        Assert.False(CommonTool.Instance.Eyeshadow);
    }

    [Fact]
    public void The_finger_slides_across_the_image_then_fades_and_is_destroyed()
    {
        using var game = BootedGame.NotStarted();
        var image = game.Env!.Require("Canvas").CreateChild("Lips").AddComponent<Image>();
        image.Node.SizeDelta = new Vector2(300, 180);
        // Off the screen's centre, as a piece on the face is: the finger follows the image, not the layer.
        image.Node.AnchoredPosition = new Vector2(80, 250);

        var finger = CommonTool.Instance.LeftToRightAni(image, 1.8f, 0.8f);

        Assert.NotNull(finger);
        Assert.Same(GameDataManager.Instance.FIngerParent, finger!.Parent);
        Assert.Equal(new Vector2(1.2f), finger.LocalScale);
        // 50 in from the left edge; 180 / 1.8 below the centre would leave the image, so 0.4 of its height.
        var start = image.Node.LocalToWorldPoint(new Vector2(-100, -72));
        Assert.Equal(start.X, finger.WorldPosition.X, 0.01f);
        Assert.Equal(start.Y, finger.WorldPosition.Y, 0.01f);

        var xs = new List<float>();
        // Samples the position after every step, because the turning point at the right edge shows
        // only as the largest X along the way.
        for (var t = 0; t < 96; t++) { game.Step(); xs.Add(finger.WorldPosition.X); }
        // The image is 300 wide, so its right edge lies at 150 and the finger turns 50 before it,
        // at 100. The tolerance is wider than for the start because a sample need not fall exactly
        // on the turning point.
        Assert.Equal(image.Node.LocalToWorldPoint(new Vector2(100, 0)).X, xs.Max(), 1f);
        Assert.True(xs[^1] < xs.Max(), "it slides back after reaching the right edge");
        Assert.Equal(start.Y, finger.WorldPosition.Y, 0.01f);

        var fingerImage = finger.GetComponent<Image>()!;
        Assert.Equal(1, fingerImage.Alpha);
        game.Advance(0.5);
        // Caught in the middle of the fade: an instant disappearance or a fade that had not begun
        // would both fall outside this range.
        Assert.InRange(fingerImage.Alpha, 0.2f, 0.9f);
        game.Advance(0.8);
        Assert.False(finger.IsAlive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_finger_is_logged_not_thrown_without_the_guide_layer()
    {
        // Without the Env layers the finger has no parent to go under. The call must then return
        // null and log an error, so callers have to expect null.
        using var game = BootedGame.NotStarted(withEnv: false);
        var image = game.Host.CreateRoot("Lips").AddComponent<Image>();

        Assert.Null(CommonTool.Instance.LeftToRightAni(image, 10, 1));
        Assert.NotEmpty(game.Errors);
    }
}
