/*
 * Plays animations on an AnimationState and checks completion events, poses, mixing, queueing and
 * time scales. Rig ties one SkeletonData to a Skeleton, a state and a log; its Frame method first
 * calls Update to advance time and then Apply to write the pose. Tests that need an exact time set
 * TrackTime themselves and call Apply without Update. Arm angles are the setup rotation of 90 plus
 * the animation's key value.
 */
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;

namespace Makeover.Engine.Tests.Skeletons;

public class AnimationStateTests
{
    const float Step = 1f / 60f;

    sealed class Rig
    {
        /// <summary>
        /// Skeleton and state must share one SkeletonData, since the state refuses animations from
        /// another instance. The log exists by now because property initialisers run before the
        /// constructor body. With DefaultMix at 0 a new animation cuts in at once, so poses are
        /// exact unless a test sets a mix.
        /// </summary>
        public Rig()
        {
            Data = SkeletonFixture.LoadBodyData();
            Skeleton = new Skeleton(Data);
            State = new AnimationState(Data, Log) { DefaultMix = 0 };
        }

        public SkeletonData Data { get; }
        public Skeleton Skeleton { get; }
        public AnimationState State { get; }
        public MemoryLog Log { get; } = new();
        public Bone Arm => Skeleton.FindBone("arm")!;

        public void Run(float seconds)
        {
            // The small margin keeps rounding in the summed t from adding a frame: 0.5 s is meant
            // to give 30 frames, not 31.
            for (var t = 0f; t < seconds - 1e-4f; t += Step) Frame(Step);
        }

        public void Frame(float dt)
        {
            State.Update(dt);
            State.Apply(Skeleton);
        }
    }

    [Fact]
    public void A_looping_animation_completes_at_the_end_of_every_cycle()
    {
        var rig = new Rig();
        var entry = rig.State.SetAnimation(0, "wave", loop: true);
        var completions = new List<float>();
        entry.Complete += e => completions.Add(e.TrackTime);

        rig.Run(3.5f);

        Assert.Equal(3, completions.Count);
        // TrackTime keeps growing across cycles, so completion i is due at i + 1 seconds. It is
        // raised in the first frame that reaches the cycle's end, hence never early and at most
        // one step late.
        Assert.All(completions.Select((t, i) => t - (i + 1)), d => Assert.InRange(d, 0, Step + 1e-4));
        Assert.True(entry.IsComplete);
        // 3.5 s into a 1 s cycle leaves about 0.5 s.
        Assert.InRange(entry.AnimationTime, 0.45f, 0.55f);
    }

    [Fact]
    public void An_animation_that_does_not_loop_completes_once_and_holds_its_last_pose()
    {
        var rig = new Rig();
        var entry = rig.State.SetAnimation(0, "wave", loop: false);
        var completions = 0;
        entry.Complete += _ => completions++;

        rig.Run(2.5f);

        Assert.Equal(1, completions);
        // AnimationTime stops at the duration of 1 s although 2.5 s have run. The entry also stays
        // current, as nothing replaces it.
        Assert.Equal(1f, entry.AnimationTime);
        Assert.Equal(180f, rig.Arm.Rotation, 3); // setup 90 + the last key's 90
        Assert.Same(entry, rig.State.Current);
    }

    [Fact]
    public void Setting_an_animation_replaces_what_runs_on_track_0_and_the_old_entry_stays_silent()
    {
        var rig = new Rig();
        var wave = rig.State.SetAnimation(0, "wave", loop: true);
        var waveCompletions = 0;
        wave.Complete += _ => waveCompletions++;
        rig.Run(0.5f);

        // Replaced at 0.5 s, before the wave's first completion at 1 s, so a count above zero
        // would mean the old entry is still being advanced.
        var raise = rig.State.SetAnimation(0, rig.Data.FindAnimation("raise")!, loop: true);
        rig.Run(2f);

        Assert.Equal(0, waveCompletions);
        Assert.False(wave.IsCurrent);
        Assert.True(raise.IsCurrent);
        Assert.Same(raise, rig.State.GetCurrent(0));
        Assert.Equal(0f, rig.Arm.Rotation, 3);
        // An unknown name, a track other than 0 and an animation from another SkeletonData are
        // each refused, the last even though its name exists here. Assert.Throws demands the exact
        // exception type, so the out-of-range case cannot pass as a plain ArgumentException.
        Assert.Throws<ArgumentException>(() => rig.State.SetAnimation(0, "dance", true));
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.State.SetAnimation(1, "wave", true));
        Assert.Throws<ArgumentException>(() => rig.State.SetAnimation(0, SkeletonFixture.LoadBodyData().FindAnimation("wave")!, true));
    }

    /// <summary>
    /// Key values add to the setup rotation: wave turns 90 degrees in 1 s, so 0.25 s gives 90 +
    /// 22.5 = 112.5. For hop, a linear rise to 40 over 0.5 s would already give 8 at 0.1 s, where
    /// the eased curve gives 3.27.
    /// </summary>
    public static TheoryData<string, float, string, float> Poses => new()
    {
        // animation, time, property, value
        { "wave", 0f, "arm.rotation", 90f },
        { "wave", 0.25f, "arm.rotation", 112.5f },
        { "wave", 1f, "arm.rotation", 180f },
        { "hop", 0.25f, "root.y", 20f },     // easeInOut is symmetric: half way at half time
        { "hop", 0.1f, "root.y", 3.27f },    // and slow at the start
        { "hop", 0.75f, "root.y", 40f },     // stepped holds until the next key
        { "hop", 1f, "root.y", 0f },
        { "hop", 0.5f, "body.scaleX", 1.5f },
        { "hop", 0.5f, "body.scaleY", 0.75f },
        { "hop", 0.5f, "body.y", 100f },     // not keyed: setup
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Bone_keys_interpolate_from_the_setup_pose_at_known_times(string animation, float time, string property, float expected)
    {
        var rig = new Rig();
        var entry = rig.State.SetAnimation(0, animation, loop: false);
        entry.TrackTime = time;
        rig.State.Apply(rig.Skeleton);

        var (bone, field) = (property.Split('.')[0], property.Split('.')[1]);
        var b = rig.Skeleton.FindBone(bone)!;
        // Any property not named here falls through to ScaleY, so a row for another property needs
        // its own case first.
        var value = field switch { "rotation" => b.Rotation, "y" => b.Y, "scaleX" => b.ScaleX, _ => b.ScaleY };
        Assert.True(MathF.Abs(expected - value) < 0.15f, $"{property} at {time}: expected {expected}, got {value}");
    }

    [Fact]
    public void A_new_animation_blends_the_bones_from_the_previous_pose_over_the_mix()
    {
        var rig = new Rig();
        // Has to be set before the wave starts, whose entry then carries the 0.2 s as its
        // MixDuration.
        rig.State.DefaultMix = 0.2f;
        rig.State.SetAnimation(0, "raise", loop: true);
        rig.Frame(Step);
        Assert.Equal(0f, rig.Arm.Rotation, 3); // the first animation cuts in

        var wave = rig.State.SetAnimation(0, "wave", loop: true);
        Assert.Equal(0.2f, wave.MixDuration);
        rig.Frame(0.1f);
        // Half way from raise (0) to wave at 0.1 s (90 + 9).
        Assert.Equal(49.5f, rig.Arm.Rotation, 2);
        rig.Frame(0.1f);
        // The mix is over after 0.2 s, so the wave counts alone: 90 + 18.
        Assert.Equal(108f, rig.Arm.Rotation, 2);
    }

    [Fact]
    public void A_queued_animation_starts_when_the_current_one_completes()
    {
        var rig = new Rig();
        var first = rig.State.AddAnimation(0, "wave", loop: false); // empty track: starts now
        var second = rig.State.AddAnimation(0, "raise", loop: true);
        Assert.Same(first, rig.State.Current);
        Assert.Single(rig.State.Queue);

        // Runs past the wave's end at 1 s. The queue holds only waiting entries, so it is empty
        // once raise has become current.
        rig.Run(1.1f);

        Assert.Same(second, rig.State.Current);
        Assert.Empty(rig.State.Queue);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_a_handler_may_start_the_next_animation()
    {
        var rig = new Rig();
        var entry = rig.State.SetAnimation(0, "wave", loop: false);
        TrackEntry? next = null;
        // This handler is added first, so the second one running at all shows that a throw does
        // not cut the event short. The second then replaces the very entry that is completing, and
        // its choice must still stand afterwards.
        entry.Complete += _ => throw new InvalidOperationException("boom");
        entry.Complete += _ => next = rig.State.SetAnimation(0, "raise", loop: true);

        rig.Run(1.2f);

        Assert.True(rig.Log.Contains("boom"));
        Assert.NotNull(next);
        Assert.Same(next, rig.State.Current);
    }

    [Fact]
    public void Slot_keys_switch_attachments_through_the_skin_and_leave_when_the_animation_is_replaced()
    {
        var rig = new Rig();
        var eyes = rig.Skeleton.FindSlot("eyes")!;
        var torso = rig.Skeleton.FindSlot("torso")!;
        var entry = rig.State.SetAnimation(0, "blink", loop: true);

        entry.TrackTime = 0.55f;
        rig.State.Apply(rig.Skeleton);
        Assert.Equal("eyes_closed", eyes.Attachment!.Name);
        Assert.Equal(0.45f, torso.Color.A, 3);

        entry.TrackTime = 0.7f;
        rig.State.Apply(rig.Skeleton);
        Assert.Equal("eyes", eyes.Attachment!.Name);

        // Closes the eyes and fades the torso again before the switch; otherwise both would
        // already be near setup and the check would not show that replacing the animation restores
        // them.
        entry.TrackTime = 0.55f;
        rig.State.Apply(rig.Skeleton);
        rig.State.SetAnimation(0, "wave", loop: true);
        rig.State.Apply(rig.Skeleton);
        Assert.Equal("eyes", eyes.Attachment!.Name);
        Assert.Equal(Color.White, torso.Color);
    }

    [Fact]
    public void Time_scales_multiply_and_a_cleared_track_leaves_the_pose()
    {
        var rig = new Rig();
        var entry = rig.State.SetAnimation(0, "wave", loop: true);
        rig.State.TimeScale = 2;
        entry.TimeScale = 0.25f;
        // 0.5 s × 2 × 0.25 = 0.25 s of track time, which puts the arm at 112.5.
        rig.Frame(0.5f);
        Assert.Equal(0.25f, entry.TrackTime, 4);

        rig.State.ClearTrack(0);
        // Applying an empty track must not reset the skeleton, so the arm keeps its angle from
        // before the clear.
        rig.Frame(0.5f);
        Assert.Null(rig.State.Current);
        Assert.Equal(112.5f, rig.Arm.Rotation, 3);
    }
}
