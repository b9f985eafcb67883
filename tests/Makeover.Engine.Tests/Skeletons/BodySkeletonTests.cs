/*
 * Loads the real body content through a HeadlessHost and checks what dressing and animation depend
 * on: slot names, hair in the head skins, existing art, seamless loops and planted feet. The name
 * lists at the top are the expected values, so a rename in the content must be repeated there.
 * Animation tests return the skeleton to its setup pose before each Apply, so no sample carries
 * over into the next. The last test goes through SkeletonView instead and looks at the resulting
 * nodes.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;

namespace Makeover.Engine.Tests.Skeletons;

/// <summary>The heroine's body skeleton as shipped in content/PlotDressUp/Spine/Body.</summary>
public class BodySkeletonTests
{
    const string Path = "PlotDressUp/Spine/Body/body";

    static readonly string[] OutfitSlots =
    [
        "LYQ_B", "LYQ_LS", "LYQ_LB", "LYQ_M", "LYQ_RS", "LYQ_RB",
        "SS_LS", "SS_LB", "SS_RS", "SS_RB", "SS_M",
        "XS_B", "XS_F",
        "TF_B", "TF_F", "TF_LIGHT",
        "PS_CB", "PS_SLL", "PS_SLR", "PS_YJ", "PS_MZ", "PS_EJ", "PS_XL", "PS_KZ", "PS_ES",
        "WZ_L", "WZ_R", "B_O",
        "HZ_MD", "HZ_BD", "HZ_CD", "HZ_ED", "HZ_SH", "HZ_YY", "HZ_YX",
    ];

    static readonly string[] AnimationNames =
        ["dingdian1", "dingdian2", "dingdian3", "dingdian4", "dingdian5", "dingdian6", "happy5", "happy6", "huxi4", "huxi5"];

    static readonly string[] Heads = ["head1", "head2", "head3"];

    /// <summary>
    /// Each call builds a new host, so tests share no loaded data. The host is returned too because
    /// checking the art needs its Resources.
    /// </summary>
    static (HeadlessHost Headless, SkeletonData Data) Load()
    {
        var headless = new HeadlessHost();
        return (headless, SkeletonData.Load(headless.Host, Path));
    }

    [Fact]
    public void It_has_the_35_outfit_slots_empty_but_for_each_heads_hair_and_the_ten_animations()
    {
        var (_, data) = Load();

        // Guards the list itself: a name entered twice would otherwise hide one that is missing.
        Assert.Equal(35, OutfitSlots.Distinct().Count());
        foreach (var name in OutfitSlots)
        {
            var slot = data.FindSlot(name);
            Assert.True(slot != null, $"no slot {name}");
            var isHair = name.StartsWith("TF_", StringComparison.Ordinal);
            // Comparing the two booleans checks both directions: hair slots must start with an
            // attachment, and the others must start without one.
            Assert.True(isHair == (slot!.AttachmentName != null), $"{name} has setup attachment {slot.AttachmentName}");
            // Hair must not sit in the default skin, so that it comes from the head skins and
            // changes with the head. A slot without a setup attachment is looked up under its own
            // name instead.
            Assert.Null(data.DefaultSkin.GetAttachment(slot.Index, slot.AttachmentName ?? name));
            foreach (var head in Heads)
                Assert.True(!isHair || data.FindSkin(head)!.GetAttachment(slot.Index, slot.AttachmentName!) != null, $"{head} lacks {name}");
        }
        // Both sides are sorted, so the order of animations in the content does not matter.
        Assert.Equal(AnimationNames.Order(), data.Animations.Select(a => a.Name).Order());
        Assert.Equal("head1", data.StartSkin!.Name);
    }

    [Fact]
    public void Every_attachment_has_its_art_and_the_heads_switch_by_skin()
    {
        var (headless, data) = Load();
        foreach (var skin in data.Skins)
            foreach (var (_, attachment) in skin.Attachments)
                Assert.True(headless.Resources.Exists(attachment.SpritePath + ".svg"), $"{skin.Name}: {attachment.Name} has no {attachment.SpritePath}.svg");

        var skeleton = new Skeleton(data);
        // All three heads are tried on one skeleton, so the paths are read right after each
        // SetSkin. ToList makes the switching run once, not again for each assertion.
        var sprites = Heads.Select(h =>
        {
            skeleton.SetSkin(h);
            return (skeleton.FindSlot("eyes")!.Attachment!.SpritePath, skeleton.FindSlot("TF_F")!.Attachment!.SpritePath, skeleton.FindSlot("head")!.Attachment!.SpritePath);
        }).ToList();
        // Heads may share some art, but each must differ from the others in at least one of the
        // three paths.
        Assert.Equal(3, sprites.Distinct().Count());
        Assert.All(sprites, s => Assert.Contains("head", s.Item1));
    }

    [Fact]
    public void Animations_loop_seamlessly_stay_gentle_when_idle_and_never_touch_an_outfit_slot()
    {
        var (_, data) = Load();
        var skeleton = new Skeleton(data);
        foreach (var animation in data.Animations)
        {
            // A keyed outfit slot would have its clothing changed by the animation while it plays.
            foreach (var name in OutfitSlots) Assert.False(animation.KeysSlot(data.FindSlotIndex(name)), $"{animation.Name} keys {name}");

            var start = Pose(skeleton, animation, 0);
            // The pose at the full duration must equal the one at 0, or the figure would jump at
            // each restart.
            var end = Pose(skeleton, animation, animation.Duration);
            for (var i = 0; i < start.Length; i++) Assert.True(MathF.Abs(start[i] - end[i]) < 1e-3f, $"{animation.Name} does not loop at value {i}");
        }

        foreach (var idle in new[] { "huxi4", "huxi5" })
        {
            var animation = data.FindAnimation(idle)!;
            var closed = false;
            // Samples lie 0.05 s apart, so a blink is noticed only if the eyes are closed at one
            // of them.
            for (var t = 0f; t <= animation.Duration; t += 0.05f)
            {
                skeleton.SetToSetupPose();
                animation.Apply(skeleton, t);
                foreach (var bone in skeleton.Bones)
                {
                    // Limits are relative to the setup pose: 2.5 degrees of turn, 2 units of shift
                    // and 2 percent of height scale.
                    Assert.InRange(bone.Rotation - bone.Data.Rotation, -2.5f, 2.5f);
                    Assert.InRange(Vector2.Distance(new Vector2(bone.X, bone.Y), new Vector2(bone.Data.X, bone.Data.Y)), 0f, 2f);
                    Assert.InRange(bone.ScaleY / bone.Data.ScaleY, 0.98f, 1.02f);
                }
                closed |= skeleton.FindSlot("eyes")!.Attachment?.Name == "eyes_closed";
            }
            Assert.True(closed, $"{idle} never blinks");
        }
    }

    [Fact]
    public void The_feet_stay_planted_in_every_animation_so_shoes_on_the_root_bone_fit()
    {
        var (_, data) = Load();
        var skeleton = new Skeleton(data);
        // Shoes hang on the root bone and so cannot follow a foot that moves by itself.
        Assert.Equal("root", data.FindSlot("B_O")!.Bone.Name);
        var feet = new[] { skeleton.FindBone("foot_L")!, skeleton.FindBone("foot_R")! };
        // Taken before the loop poses the skeleton, so these are the setup positions.
        var setup = feet.Select(f => f.WorldPosition).ToArray();
        foreach (var animation in data.Animations)
        {
            for (var t = 0f; t <= animation.Duration; t += 0.05f)
            {
                skeleton.SetToSetupPose();
                animation.Apply(skeleton, t);
                // WorldPosition is read next, so the world transforms must first be brought up to
                // date with the pose just applied.
                skeleton.UpdateWorldTransform();
                // Subtracting the root lets an animation lift the whole figure, since the shoes
                // rise with it. Only movement of a foot against the root counts, up to 1.5 units.
                var root = skeleton.RootBone!.WorldPosition;
                for (var i = 0; i < feet.Length; i++)
                    Assert.True(Vector2.Distance(setup[i], feet[i].WorldPosition - root) < 1.5f,
                        $"{animation.Name} at {t:0.00} s moves {feet[i].Name} to {feet[i].WorldPosition - root}");
            }
        }
    }

    [Fact]
    public void The_figure_stands_on_the_ground_in_canvas_units_and_shows_only_the_front_hair_after_the_default_slots()
    {
        using var headless = new HeadlessHost();
        var canvas = headless.Host.CreateRoot("Canvas");
        canvas.AnchorMin = Vector2.Zero;
        canvas.AnchorMax = Vector2.One;
        canvas.SizeDelta = Vector2.Zero;
        var view = SkeletonView.Create(headless.Host, canvas, Path, scale: 0.5f);
        // Zero anchors make (360, 100) a position measured from the canvas corner, where the
        // figure's ground point goes.
        view.Node.AnchorMin = view.Node.AnchorMax = Vector2.Zero;
        view.Node.AnchoredPosition = new Vector2(360, 100);
        view.SetAnimation("huxi5", loop: true);

        // The dressers' default-slot routine: every outfit slot hidden, then the front hair and its light shown.
        foreach (var name in OutfitSlots) view.Skeleton.FindSlot(name)!.Color = new Color(1, 1, 1, 0);
        view.Skeleton.FindSlot("TF_LIGHT")!.Color = Color.White;
        view.Skeleton.FindSlot("TF_F")!.Color = Color.White;
        // The animation runs for these frames after the colours were set; it keys no outfit slot,
        // so the hidden ones must stay hidden.
        headless.Step(10);

        var feet = new[] { "foot_L", "foot_R" }.Select(b => view.FindBoneNode(b)!.WorldPosition).ToArray();
        // Skeleton units are halved by the scale: feet 55 to 70 units up lie between 127.5 and 135
        // on the canvas, and the head between 600 and 630.
        Assert.All(feet, f => Assert.InRange(f.Y, 100 + 0.5f * 55, 100 + 0.5f * 70));
        Assert.True(feet[0].X < 360 && feet[1].X > 360);
        Assert.InRange(view.FindBoneNode("head")!.WorldPosition.Y, 100 + 0.5f * 1000, 100 + 0.5f * 1060);
        var visible = view.Node.Require("Slots").Children.Where(n => n.ActiveSelf).Select(n => n.Name).ToHashSet();
        // TF_B has a setup attachment but alpha 0, so its absence here shows that a fully
        // transparent slot gets its node switched off.
        Assert.Equal(["TF_F", "TF_LIGHT"], OutfitSlots.Where(visible.Contains).Order());
        Assert.Contains("eyes", visible);
        Assert.Equal(0, headless.Log.Count(LogLevel.Warning) + headless.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Flattens a pose into numbers: five per bone, then one per slot. An attachment counts by the
    /// length of its name, so "eyes" gives 4, "eyes_closed" 11 and an empty slot -1. In a failure
    /// message an index below five times the bone count belongs to bone index / 5.
    /// </summary>
    static float[] Pose(Skeleton skeleton, Animation animation, float time)
    {
        skeleton.SetToSetupPose();
        animation.Apply(skeleton, time);
        return skeleton.Bones.SelectMany(b => new[] { b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY })
            .Concat(skeleton.Slots.Select(s => s.Attachment?.Name.Length ?? -1).Select(n => (float)n)).ToArray();
    }
}
