/*
 * Follows the promotion icon through simulated time. World builds a game with small test tables,
 * AddIcon places an icon for a given hosting game, and the first Step starts it. Shown then
 * advances one rotation period at a time and collects sprite names, while the shake test steps
 * frame by frame and records the angle of the icon's parent. The last test presses the icon and
 * counts button sounds through a hook.
 */
using Dress_Matrix;
using Makeover.Engine.UI;
using static Makeover.Game.Tests.Promotion.PromotionSteps;

namespace Makeover.Game.Tests.Promotion;

/// <summary>The promotion icon: its rotation every two minutes, its shake, and its press.</summary>
public sealed class MatrixIconTests
{
    static BootedGame Game() => World(Content(Table(Entry("quorinhestrel")), Table(Link(1, "https://a.example")), Texts));

    // The icon's sprite after each rotation step, from the start.
    static List<string?> Shown(BootedGame w, MatrixIcon icon, int changes)
    {
        var image = icon.Node.RequireComponent<Image>();
        var shown = new List<string?> { image.Sprite?.Name };
        for (var i = 0; i < changes; i++)
        {
            w.Advance(MatrixIcon.RotationSeconds);
            shown.Add(image.Sprite?.Name);
        }
        // Only the part after the last slash is kept, so expectations can use bare game names; a
        // missing sprite stays null.
        return shown.Select(n => n?.Split('/')[^1]).ToList();
    }

    [Fact]
    public void Every_other_game_comes_in_turn_the_first_only_after_the_last()
    {
        using var w = Game();
        var icon = w.AddIcon(GameName.quorinfennaru);
        w.Step();

        Assert.Equal(
            ["quorincaldevo2", "quorinmarvido", "quorincaldevo", "quorinbrisoma", "quoringolmira", "quorinjovanti", "quorinkelbrio",
             "quorinlumesto", "quorinmarvido2", "pellarune", "quorincaldevo2", "quorinhestrel", "quorinmarvido"],
            Shown(w, icon, 12));
        // The first change shows index 1, not 0. Ten changes run through indices 1 to 10, the
        // eleventh wraps round to index 0, quorinhestrel, and the twelfth shows index 1 again.
        Assert.Equal(11, icon.spriteIcon.Count);
    }

    [Fact]
    public void The_second_game_has_a_rotation_of_its_own()
    {
        using var w = Game();
        var icon = w.AddIcon(GameName.quorinmarvido);
        w.Step();

        var shown = Shown(w, icon, 8);

        Assert.Equal("quorincaldevo", shown[0]);
        Assert.Equal("quorinfennaru", shown[1]);   // after 120 s
        Assert.Equal("quorincaldevo", shown[2]);   // after 240 s
        Assert.Null(shown[7]);                     // after 840 s: "nolvessa", which has no icon in this game
        Assert.Equal("quorinbrisoma", shown[8]);   // after 960 s
        // The sprite that is missing still takes a place and a full turn: change 7 shows index 7,
        // which is null, and change 8 wraps round to index 0, quorinbrisoma.
        Assert.Equal(8, icon.spriteIcon.Count);
    }

    [Fact]
    public void A_later_game_keeps_the_rotation_its_layout_gives_and_an_empty_one_never_changes()
    {
        using var w = Game();
        var listed = w.AddIcon(GameName.quorinlumesto);
        listed.spriteIcon = [AssetManager.Of(w.Host).GetSpriteFromAB(ConstCenter.Path_matrix_icon, "pellarune"),
            AssetManager.Of(w.Host).GetSpriteFromAB(ConstCenter.Path_matrix_icon, "quorinkelbrio")];
        var empty = w.AddIcon(GameName.pellarune);
        w.Step();

        // With two sprites the first change shows index 1 and the second wraps to index 0. The
        // image is empty until then, as setting the list does not set the picture.
        Assert.Equal([null, "quorinkelbrio", "pellarune"], Shown(w, listed, 2));
        Assert.Equal([null, null], Shown(w, empty, 1));
        Assert.Equal(0, empty.index);
    }

    [Fact]
    public void The_shake_rocks_the_frame_and_rests_between_cycles_of_5_44_seconds()
    {
        using var w = Game();
        var icon = w.AddIcon(GameName.quorinfennaru, shake: true);
        var frame = icon.Node.Parent!;
        w.Step();
        var start = w.Time;
        var angles = new List<float>();
        // The time is measured from start, not from the previous call, so successive calls carry
        // on along one timeline. A call may overrun its mark by part of a frame.
        void Until(double t, bool record = false)
        {
            while (w.Time < start + t)
            {
                w.Step();
                if (record) angles.Add(frame.LocalRotation);
            }
        }

        Until(4.95, record: true);
        Assert.All(angles, a => Assert.Equal(0f, a));               // the first five seconds are still
        angles.Clear();
        Until(5.44, record: true);
        Assert.InRange(angles.Max(), 5f, 10f);                     // frames seldom land on the turns themselves
        Assert.InRange(angles.Min(), -10f, -5f);
        Assert.Equal(0f, frame.LocalRotation);                      // settled at the end of the cycle
        angles.Clear();
        // The second cycle begins at 5.44 s and is still until 10.44 s, so 10.4 lies just before
        // the first turn and 10.5 just after it.
        Until(10.4, record: true);
        Assert.All(angles, a => Assert.Equal(0f, a));               // the next cycle waits its five seconds again
        Until(10.5);
        Assert.NotEqual(0f, frame.LocalRotation);
        Assert.NotNull(w.Host.Find("Singleton of Dress_Matrix.Helper"));
    }

    [Fact]
    public void Pressing_the_icon_opens_the_panel_with_the_game_s_button_sound_and_code_may_open_it_before_the_first_frame()
    {
        using var w = Game();
        var sounds = 0;
        MatrixHooks.Of(w.Host).ButtonSound = () => sounds++;
        var early = w.AddIcon(GameName.quorinfennaru);

        Assert.True(early.OnClick());          // before its first frame: no sound, the panel opens
        w.Step();
        Assert.Equal(0, sounds);
        Assert.Equal(["quorinhestrel"], w.Cells);
        w.Click(DetailOf("quorinhestrel") + "bg/close");
        w.Step();
        // This one sound comes from the close button; the press on the icon below adds the second.
        Assert.Equal(1, sounds);

        w.Click("Env/Canvas/IconFrame1/Icon");
        w.Step();

        Assert.Equal(2, sounds);
        Assert.True(w.Shows(DetailOf("quorinhestrel")));
    }
}
