/*
 * Checks the skeleton model without any view: bone transforms, setup pose, skin and attachment
 * lookup, and the splitting of a matrix into node transforms. Most tests build a Skeleton from
 * SkeletonFixture.LoadBodyData, change its local values or slots and compare the outcome with
 * figures worked out from the fixture's JSON. The test that mixes in item data keeps a fixture
 * open instead, because it loads a second skeleton from the same folder.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;

namespace Makeover.Engine.Tests.Skeletons;

public class SkeletonTests
{
    [Fact]
    public void Bone_world_transforms_follow_the_parent_chain()
    {
        var skeleton = new Skeleton(SkeletonFixture.LoadBodyData());
        var arm = skeleton.FindBone("arm")!;

        // World values are read here without an update call, so a new skeleton must already have
        // its transforms computed.
        Assert.Equal(new Vector2(20, 150), arm.WorldPosition);
        Assert.Equal(90f, arm.WorldRotation, 3);
        // The arm is turned 90 degrees, so its local x axis points up: (10, 0) becomes (0, 10),
        // added to (20, 150).
        AssertNear(new Vector2(20, 160), arm.LocalToWorld(new Vector2(10, 0)));

        skeleton.FindBone("body")!.Rotation = -90;
        skeleton.FindBone("root")!.Y = 5;
        // Setting Rotation or Y changes local values; the world positions are read after this
        // call. The body is now at (0, 105), turned -90, which takes the arm's offset (20, 50) to
        // (50, -20) and its position to (50, 85).
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(50, 85), arm.WorldPosition);
        AssertNear(new Vector2(10, 0), arm.WorldToLocal(arm.LocalToWorld(new Vector2(10, 0))));
    }

    [Fact]
    public void Setup_pose_restores_bones_colours_and_attachments_but_keeps_the_skin()
    {
        var skeleton = new Skeleton(SkeletonFixture.LoadBodyData());
        var arm = skeleton.FindBone("arm")!;
        var hand = skeleton.FindSlot("hand")!;
        skeleton.SetSkin("blue");
        arm.Rotation = 10; arm.X = 0; arm.ScaleY = 3;
        hand.Color = Color.White;
        hand.Attachment = null;

        skeleton.SetToSetupPose();

        Assert.Equal((20f, 50f, 90f, 1f, 1f), (arm.X, arm.Y, arm.Rotation, arm.ScaleX, arm.ScaleY));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), hand.Color);
        Assert.Equal("hand", hand.Attachment!.Name);
        // The setup pose picks the hair by name through the current skin, so it is blue although
        // the skeleton starts with red.
        Assert.Equal("Test/parts/hair_blue", skeleton.FindSlot("TF_F")!.Attachment!.SpritePath);
    }

    [Fact]
    public void Set_skin_swaps_skin_attachments_and_keeps_ones_put_in_from_elsewhere()
    {
        using var f = new SkeletonFixture();
        var skeleton = new Skeleton(f.BodyData);
        var tf = skeleton.FindSlot("TF_F")!;
        var hand = skeleton.FindSlot("hand")!;
        // This attachment belongs to no skin of the body, so a skin change has nothing to match it
        // with and must leave it in the slot.
        var itemHand = f.ItemData.DefaultSkin.GetAttachment(hand.Index, "1203_hand");
        hand.Attachment = itemHand;

        skeleton.SetSkin("blue");
        Assert.Equal("Test/parts/hair_blue", tf.Attachment!.SpritePath);
        Assert.Same(itemHand, hand.Attachment);
        Assert.Equal("torso", skeleton.FindSlot("torso")!.Attachment!.Name); // default skin, unchanged

        // The cast picks the Skin overload, since a bare null would also fit the one that takes a
        // name.
        skeleton.SetSkin((Skin?)null);
        Assert.Null(tf.Attachment); // only the old skin had a hair
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("green"));
    }

    [Fact]
    public void Set_attachment_by_name_looks_in_the_skin_then_the_default_skin()
    {
        var skeleton = new Skeleton(SkeletonFixture.LoadBodyData());

        Assert.True(skeleton.SetAttachment("eyes", "eyes_closed"));
        Assert.Equal("eyes_closed", skeleton.FindSlot("eyes")!.Attachment!.Name);
        // A failed lookup returns false and leaves the slot as it was, while a null name is a
        // valid request that empties the slot and returns true.
        Assert.False(skeleton.SetAttachment("eyes", "eyes_sparkly"));
        Assert.Equal("eyes_closed", skeleton.FindSlot("eyes")!.Attachment!.Name);
        Assert.False(skeleton.SetAttachment("nope", "eyes"));
        Assert.True(skeleton.SetAttachment("eyes", null));
        Assert.Null(skeleton.FindSlot("eyes")!.Attachment);
        // The hair exists only in the "red" skin, so this shows the current skin being searched,
        // whereas the eyes came from the default skin.
        Assert.NotNull(skeleton.GetAttachment("TF_F", "hair"));
    }

    /// <summary>
    /// Each row is M11, M12, M21, M22: the first pair is where the x axis goes, the second where
    /// the y axis goes. For example { 0, 1, -1, 0 } is a quarter turn, and the all-zero row
    /// collapses every point onto the translation.
    /// </summary>
    public static TheoryData<float, float, float, float> Matrices => new()
    {
        { 1, 0, 0, 1 },
        { 2, 0, 0, 3 },
        { 0, 1, -1, 0 },
        { 0.7f, 0.7f, -1.4f, 1.4f },
        { 1, 0, 0.5f, 1 },          // shear
        { 1.2f, 0.3f, 0.9f, -0.8f }, // shear with a mirror
        { -1, 0, 0, 1 },
        { 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void A_world_matrix_splits_exactly_into_a_slot_node_and_its_attachment_node(float a, float b, float c, float d)
    {
        var m = new Matrix3x2(a, b, c, d, 7, -3);

        SkeletonMath.Decompose(m, out var t, out var outer, out var s, out var inner);

        // With row vectors the leftmost matrix acts first: the inner rotation, then the scale, the
        // outer rotation and the translation. A rotation on both sides of the scale is what lets
        // two plain nodes express a shear. Points are compared, not angles, because different
        // angles can give the same matrix.
        var rebuilt = Matrix3x2.CreateRotation(inner * MathF.PI / 180)
                      * Matrix3x2.CreateScale(s) * Matrix3x2.CreateRotation(outer * MathF.PI / 180) * Matrix3x2.CreateTranslation(t);
        foreach (var p in new[] { new Vector2(1, 0), new Vector2(0, 1), new Vector2(3, -2) })
            AssertNear(Vector2.Transform(p, m), Vector2.Transform(p, rebuilt));
    }

    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
