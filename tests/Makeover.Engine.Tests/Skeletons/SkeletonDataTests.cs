/*
 * Checks how skeleton JSON becomes SkeletonData: lookups by name, skins, placement of attachments,
 * items built on a base skeleton, error messages and sharing of loaded data. SkeletonFixture
 * supplies a host with body and item data and accepts extra files as a dictionary from path to
 * JSON. FromJson parses text without a host, for cases that need no stored file. Where the visible
 * result matters, a Skeleton is built from the data and its slots are inspected. Faults surface as
 * SkeletonDataException, whose message is matched by fragments.
 */
using System.Numerics;
using Makeover.Engine.Core;
using Makeover.Engine.Skeletons;

namespace Makeover.Engine.Tests.Skeletons;

public class SkeletonDataTests
{
    [Fact]
    public void Slots_skins_and_animations_are_found_by_name_and_missing_ones_give_nothing()
    {
        using var f = new SkeletonFixture();
        var data = f.BodyData;

        Assert.Equal(2, data.FindSlotIndex("hand"));
        // A missing slot index is -1, whereas the other lookups give null.
        Assert.Equal(-1, data.FindSlotIndex("nope"));
        Assert.Equal("arm", data.FindSlot("hand")!.Bone.Name);
        Assert.NotNull(data.FindAnimation("wave"));
        Assert.Null(data.FindAnimation("dance"));
        Assert.Equal(["default", "red", "blue"], data.Skins.Select(s => s.Name));
        Assert.Equal("red", data.StartSkin!.Name);
        Assert.Null(data.DefaultSkin.GetAttachment(data.FindSlotIndex("torso"), "no_such_attachment"));
        // An index beyond the last slot gives null too, instead of throwing.
        Assert.Null(data.DefaultSkin.GetAttachment(99, "torso"));

        var skeleton = new Skeleton(data);
        Assert.Null(skeleton.FindSlot("nope"));
        // A new Skeleton wears the start skin, red, which is why the hair slot shows the red art.
        Assert.Equal("Test/parts/hair_red", skeleton.FindSlot("TF_F")!.Attachment!.SpritePath);
        // The alpha is stored as a byte, so 128 becomes 128 / 255, about 0.502, and not exactly
        // one half.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), skeleton.FindSlot("hand")!.Color);
        Assert.Null(skeleton.FindSlot("back")!.Attachment);
    }

    [Fact]
    public void An_items_attachment_named_id_and_slot_is_found_at_the_items_slot_index_and_shown_by_the_character()
    {
        using var f = new SkeletonFixture(new Dictionary<string, string>
        {
            // An item listing only its own slots: the index differs from the character's.
            ["Test/Items/77/skeleton_SkeletonData.json"] = """
            { "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 100 } ],
              "slots": [ { "name": "TF_F", "bone": "body" } ],
              "skins": { "default": { "TF_F": { "77_TF_F": { "width": 5, "height": 5 } } } } }
            """,
        });
        var character = new Skeleton(f.BodyData);

        // Item 1203 has the hair slot at index 4, while item 77 lists that slot alone and has it
        // at 0.
        foreach (var (id, path) in new[] { (1203, "Test/Items/1203/skeleton_SkeletonData"), (77, "Test/Items/77/skeleton_SkeletonData") })
        {
            var item = SkeletonData.Load(f.Host, path);
            // The index must come from the item's own data, because attachments are stored under
            // the item's slot numbering. The character's slot is then found by name, so the two
            // numberings never have to agree.
            var index = item.FindSlotIndex("TF_F");
            var attachment = item.DefaultSkin.GetAttachment(index, string.Format("{0}_{1}", id, "TF_F"));
            Assert.NotNull(attachment);
            character.FindSlot("TF_F")!.Attachment = attachment;
            Assert.Same(attachment, character.FindSlot("TF_F")!.Attachment);
        }
        Assert.Equal(0, SkeletonData.Load(f.Host, "Test/Items/77/skeleton_SkeletonData").FindSlotIndex("TF_F"));
        Assert.Equal(4, f.ItemData.FindSlotIndex("TF_F"));
        // The slot is right but the id is another item's, so nothing is found: the full name has
        // to match.
        Assert.Null(f.ItemData.DefaultSkin.GetAttachment(4, "1204_TF_F"));
        // The item's own default skin, not the base's.
        Assert.Null(f.ItemData.DefaultSkin.GetAttachment(f.ItemData.FindSlotIndex("torso"), "torso"));
    }

    [Fact]
    public void Svg_and_skeleton_frames_place_art_drawn_in_figure_coordinates_on_the_slots_bone()
    {
        using var f = new SkeletonFixture();
        var body = f.BodyData;
        var torso = body.DefaultSkin.GetAttachment(body.FindSlotIndex("torso"), "torso")!;
        Assert.Equal((20f, 40f), (torso.Width, torso.Height));
        Assert.Equal(new Vector2(0, 30), torso.Transform.Translation); // figure (0, 130) on the body bone at y 100

        var arm = body.FindBone("arm")!.SetupWorld;
        // The body's slot index works on this item because the item is built on the body and keeps
        // its slot order.
        var hand = f.ItemData.DefaultSkin.GetAttachment(body.FindSlotIndex("hand"), "1203_hand")!;
        // With row vectors the left factor applies first: from the art to the bone, then from the
        // bone to the figure.
        var placed = hand.Transform * arm;
        AssertNear(new Vector2(50, 155), placed.Translation); // mirrored from (-50, 155)
        // M11 and M12 tell where the art's x axis ends up; it points left, as the mirroring
        // demands.
        AssertNear(new Vector2(-1, 0), new Vector2(placed.M11, placed.M12));

        var skel = SkeletonData.FromJson("""
            { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 10, "rotation": 90 } ],
              "slots": [ { "name": "s", "bone": "arm" } ],
              "skins": { "default": { "s": { "a": { "frame": "skeleton", "x": 10, "y": 20, "width": 1, "height": 1 } } } } }
            """);
        var a = skel.DefaultSkin.GetAttachment(0, "a")!;
        // The art is at (10, 20) and the bone at (10, 0), so the offset is (0, 20). Seen from a
        // bone turned by 90 degrees, that is (20, 0), and the next line multiplies it back to (10,
        // 20).
        AssertNear(new Vector2(20, 0), a.Transform.Translation); // 20 along the arm, which points up
        AssertNear(new Vector2(10, 20), (a.Transform * skel.FindBone("arm")!.SetupWorld).Translation);
    }

    /// <summary>
    /// Each row pairs a document with a fragment its error must contain. List elements are named by
    /// index with the name in brackets, as in "bones[1] (b)", but by index alone when the name
    /// itself is refused. Syntax errors give a line instead. A skeleton with a base may not list
    /// bones at all, not even an empty list.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "{ not json", "line 1" },
        { """[]""", "one JSON object" },
        { """{ "bones": [ { "name": "a" }, { "name": "b", "parent": "c" } ] }""", "bones[1] (b).parent" },
        { """{ "bones": [ { "name": "a", "scalex": 2 } ] }""", "bones[0] (a).scalex: unknown key" },
        { """{ "bones": [ { "name": "a", "x": "1" } ] }""", "bones[0] (a).x: must be a number" },
        { """{ "bones": [ { "name": "a/b" } ] }""", "bones[0].name" },
        { """{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "a second bone named \"a\"" },
        { """{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "slots[0] (s).bone: no bone named \"x\"" },
        { """{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "slots[0] (s).color" },
        { """{ "bones": [ { "name": "a" } ], "skins": { "default": { "nope": {} } } }""", "skins.default.nope: no slot named" },
        { """{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": { "default": { "s": { "x": { "frame": "world", "width": 1, "height": 1 } } } } }""", "skins.default.s.x.frame" },
        { """{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": { "default": { "s": { "x": { } } } } }""", "skins.default.s.x: no art at" },
        { """{ "bones": [ { "name": "a" } ], "animations": { "n": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""", "animations.n.bones.a.rotate[1].time" },
        { """{ "bones": [ { "name": "a" } ], "animations": { "n": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "bouncy" } ] } } } } }""", "animations.n.bones.a.rotate[0].curve" },
        { """{ "bones": [ { "name": "a" } ], "animations": { "n": { "bones": { "a": { "spin": [ { "time": 0 } ] } } } } }""", "animations.n.bones.a.spin: unknown key" },
        { """{ "bones": [ { "name": "a" } ], "animations": { "n": { "duration": 1, "bones": { "a": { "rotate": [ { "time": 2 } ] } } } } }""", "animations.n.duration" },
        { """{ "bones": [ { "name": "a" } ], "animations": { "n": { "slots": { "q": { "color": [] } } } } }""", "animations.n.slots.q: no slot named" },
        { """{ "skeleton": { "skin": "gone" } }""", "skeleton.skin" },
        { """{ "base": "Test/nothing_here" }""", "base: the base skeleton" },
        { """{ "base": "Test/body", "bones": [] }""", "base: a skeleton with a base" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_file_raises_an_error_naming_the_file_and_the_element(string json, string element)
    {
        // Stored with its extension but loaded without it; the message must still quote the full
        // file name.
        using var f = new SkeletonFixture(new Dictionary<string, string> { ["Test/bad.json"] = json });

        var e = Assert.Throws<SkeletonDataException>(() => SkeletonData.Load(f.Host, "Test/bad"));

        Assert.Contains("'Test/bad.json'", e.Message);
        Assert.Contains(element, e.Message);
        // A failed file is not cached: the next load reads it again.
        Assert.Throws<SkeletonDataException>(() => SkeletonData.Load(f.Host, "Test/bad.json"));
    }

    [Fact]
    public void A_missing_file_is_an_error_that_try_load_logs_and_loads_are_shared_per_host()
    {
        using var f = new SkeletonFixture();

        var e = Assert.Throws<SkeletonDataException>(() => SkeletonData.Load(f.Host, "Test/absent"));
        Assert.Contains("'Test/absent.json': no such file", e.Message);
        // TryLoad turns the same failure into null plus a log entry that names the file.
        Assert.Null(SkeletonData.TryLoad(f.Host, "Test/absent"));
        Assert.True(f.Headless.Log.Contains("Test/absent.json"));
        // A path that climbs out of the content root is refused with the same exception type as a
        // missing file.
        Assert.Throws<SkeletonDataException>(() => SkeletonData.Load(f.Host, "../outside"));

        // A leading slash and the extension make no difference: both spellings lead to one shared
        // instance. Loading through another fixture gives a separate one, as sharing is per host.
        Assert.Same(SkeletonData.Load(f.Host, "Test/body"), SkeletonData.Load(f.Host, "/Test/body.json"));
        Assert.NotSame(f.BodyData, SkeletonFixture.LoadBodyData());
    }

    [Fact]
    public void Sprite_paths_may_not_leave_the_content_folder()
    {
        // FromJson gets no host here, so the path is refused from its text alone, without looking
        // for any art.
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonData.FromJson("""
            { "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ],
              "skins": { "default": { "s": { "x": { "path": "../../etc/passwd", "width": 1, "height": 1 } } } } }
            """, "Art/one"));
        Assert.Contains("skins.default.s.x.path", e.Message);
        Assert.Contains("outside the content folder", e.Message);
    }

    /// <summary>
    /// Turning by 90 degrees leaves tiny rounding errors in sine and cosine, which an exact
    /// comparison of vectors would reject.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
