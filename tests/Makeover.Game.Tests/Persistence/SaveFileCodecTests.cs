/*
 * Tests the save decoder with bytes from three sources: the codec's own output, look-alike classes
 * that the runtime's serialiser writes under game names through RenamingBinder, and raw or patched
 * byte arrays. Refusal tests expect no record, and most also look for a telling word in the error,
 * so that a file refused for the wrong reason fails the test. Each test builds its own input and
 * shares no state with the others. The last test reads no file but inspects the references of the
 * game's assembly.
 */
using System.Formats.Nrbf;
using Makeover.Game.Album;
using Makeover.Game.Core.Persistence;
using Makeover.Game.Handspa;
using Makeover.Game.Makeup;
using Makeover.Game.Plot.Data;
using Makeover.Game.Plot.Dressing;

namespace Makeover.Game.Tests.Persistence;

/// <summary>What the decoder accepts and what it refuses.</summary>
public class SaveFileCodecTests
{
    [Fact]
    public void Untouched_collections_are_stored_as_null_records_and_created_empty_when_read()
    {
        var bytes = SaveFileCodec.Encode(new LocalRoleData { SaveNameID = 9 });

        // Read with the library's decoder, not the codec, to see what is really stored: reading
        // through the codec's properties would show empty collections.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.All(["_dic", "_spineMakeUpData", "rateType"], m => Assert.Null(root.GetRawValue(m)));

        var read = SaveFileCodec.Decode<LocalRoleData>(bytes)!;
        Assert.Equal(9, read.SaveNameID);
        // Must come before the first use of Dic, because reading that property creates the map and
        // stores it in _dic, as the Same check below shows.
        Assert.Null(read._dic);
        Assert.Empty(read.Dic);
        Assert.Same(read.Dic, read._dic);
        Assert.Empty(read.SpineMakeUpData);
        Assert.Empty(read.RateType);
        // Holds only after RateType has been read in the line above.
        Assert.NotNull(read.rateType);
    }

    [Fact]
    public void A_record_referred_to_twice_reads_as_one_object()
    {
        var face = SaveFileCodec.Decode<LocalRoleData>(SaveFileCodec.Encode((LocalRoleData)SaveFixtures.ByName["face with pieces"]()))!;

        // Same compares references, so two equal copies would fail. The fixture adds one lipstick
        // under both keys.
        Assert.Same(face.SpineMakeUpData[161], face.SpineMakeUpData[162]);
        // 42 is no defined category; the number must survive the round trip unchanged.
        Assert.Equal((BigEquipType)42, face.SpineMakeUpData[128].BigEquipTypeID);
        Assert.Equal([2, 7, 3, 4, 6], face.RateType);
    }

    [Fact]
    public void A_root_of_another_kind_reads_as_none()
    {
        var card = SaveFileCodec.Encode(new CardData { name = "Mia" });

        Assert.False(SaveFileCodec.TryDecode<LocalRoleData>(card, out var face, out var error));
        Assert.Null(face);
        Assert.Contains("CardData", error);
        // The same bytes decode as the right type, which proves that the refusal came from the
        // requested type and not from a damaged stream.
        Assert.NotNull(SaveFileCodec.Decode<CardData>(card));
    }

    // Look-alike classes written by the runtime under game class names: well-formed streams the game must refuse.
    [Serializable] public sealed class PositionWithIntX { public int ID; public int Posx; public float PosY; public int SaveNameID; }
    /// <summary>
    /// Has the members the fixtures set on MakeUpItemPosData plus Rotation, so the error can only
    /// name Rotation as the surplus one.
    /// </summary>
    [Serializable] public sealed class PositionWithExtraMember { public int ID; public float Posx; public float PosY; public float Rotation; public int SaveNameID; }
    [Serializable] public sealed class PositionWithoutY { public int ID; public float Posx; public int SaveNameID; }
    [Serializable] public sealed class Stranger { public int SaveNameID; }
    /// <summary>
    /// The list starts with one item, so a Stranger object is really present in the stream.
    /// </summary>
    [Serializable] public sealed class FingerHoldingStrangers { public List<Stranger> list_FingerDataItem = [new()]; public int SaveNameID; }
    [Serializable] public sealed class FingerWithTextNumber { public List<FingerNailData> list_FingerDataItem = [new()]; public string SaveNameID = "1"; }
    /// <summary>
    /// Only the key type of _dic is wrong here; its single entry puts a text key in the stream, and
    /// the other collections stay null.
    /// </summary>
    [Serializable]
    public sealed class FaceWithTextKeys
    {
        public Dictionary<string, MakeUpItemPosData> _dic = new() { ["a"] = new() };
        public Dictionary<int, DressObject>? _spineMakeUpData;
        public List<int>? rateType;
        public int SaveNameID;
    }

    /// <summary>
    /// Each row gives a label for the failure message, the object to serialise, the type asked for,
    /// and a text the error must contain.
    /// </summary>
    public static TheoryData<string, object, Type, string> RefusedFiles => new()
    {
        { "member of another type", new PositionWithIntX(), typeof(MakeUpItemPosData), "Posx" },
        { "unknown member", new PositionWithExtraMember(), typeof(MakeUpItemPosData), "Rotation" },
        { "missing member", new PositionWithoutY(), typeof(MakeUpItemPosData), "lacks" },
        { "unknown class at the root", new Stranger(), typeof(MakeUpItemPosData), "Stranger" },
        { "unknown class in a list", new FingerHoldingStrangers(), typeof(LocalFingerNailDateItem), "list_FingerDataItem" },
        { "text where a number is stored", new FingerWithTextNumber(), typeof(LocalFingerNailDateItem), "SaveNameID" },
        { "map with text keys", new FaceWithTextKeys(), typeof(LocalRoleData), "_dic" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_file_that_is_not_exactly_the_stored_form_is_refused(string why, object lookAlike, Type requested, string reasonMentions)
    {
        // Several look-alikes may share one game name, because the binder searches by the
        // serialised type and not by the name.
        var binder = new RenamingBinder(
            (typeof(PositionWithIntX), "MakeUpItemPosData"), (typeof(PositionWithExtraMember), "MakeUpItemPosData"),
            (typeof(PositionWithoutY), "MakeUpItemPosData"), (typeof(Stranger), "Stranger"),
            (typeof(FingerHoldingStrangers), "LocalFingerNailDateItem"), (typeof(FingerWithTextNumber), "LocalFingerNailDateItem"),
            (typeof(FaceWithTextKeys), "LocalRoleData"));

        var (record, error) = CodecCalls.TryDecode(requested, ReferenceSerializer.Serialize(lookAlike, binder));

        Assert.True(record is null, why);
        Assert.Contains(reasonMentions, error);
    }

    /// <summary>
    /// The second case is a lone header record byte with none of the header's fields after it.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0 })]
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x7D })] // JSON, not a stream
    public void Data_that_is_no_stream_is_refused_with_a_reason(byte[] data)
    {
        Assert.False(SaveFileCodec.TryDecode<PlotLocalData>(data, out var record, out var error));
        Assert.Null(record);
        Assert.StartsWith("not a save stream", error);
    }

    [Fact]
    public void A_string_root_is_refused()
    {
        // The text equals a class name, yet a string at the root must not pass for a record of
        // that class.
        var text = ReferenceSerializer.Serialize("LocalRoleData");

        Assert.Null(SaveFileCodec.Decode<LocalRoleData>(text));
    }

    [Fact]
    public void Two_lists_sharing_one_items_array_are_refused()
    {
        // The serialiser gives every list its own array; a file where two lists share one is damaged,
        // and reading it would copy one array into every list that names it.
        var outfit = new PlotLocalData { SaveNameID = 2 };
        var dress = new PlotDressObject { ID = 7, Label = new DressUp_LabelTap(), Appear = new DressUp_Appear() };
        // Three items give each list a capacity of 4, which is the array length IdsOfIntArrays
        // searches for.
        dress.Label.typeId.AddRange([1, 2, 3]);
        dress.Appear.plots.AddRange([4, 5, 6]);
        outfit.DicDressUpSpineData.Add(7, dress);
        var bytes = SaveFileCodec.Encode(outfit);
        // Shows that the file is readable before the patch, so the later refusal is due to the
        // shared array alone.
        Assert.NotNull(SaveFileCodec.Decode<PlotLocalData>(bytes));

        var arrays = IdsOfIntArrays(bytes);
        // Points the list that owned the last array at the one before it. Both references take
        // five bytes, so nothing else in the file moves.
        var shared = Replace(bytes, Reference(arrays[^1]), Reference(arrays[^2]));

        Assert.False(SaveFileCodec.TryDecode<PlotLocalData>(shared, out _, out var error));
        Assert.Contains("shared", error);

        // A reference record is the byte 9 and a four-byte id: id 12 gives 9, 12, 0, 0, 0.
        static byte[] Reference(int id) => [9, .. BitConverter.GetBytes(id)];
    }

    // Ids of the ArraySinglePrimitive records of int32 arrays with three items of capacity 4.
    static List<int> IdsOfIntArrays(byte[] bytes)
    {
        var ids = new List<int>();
        // The pattern takes 10 bytes: type 15 at i, the id at i + 1, the length at i + 5 and the
        // int32 code 8 at i + 9.
        for (var i = 0; i + 10 <= bytes.Length; i++)
            if (bytes[i] == 15 && BitConverter.ToInt32(bytes, i + 5) == 4 && bytes[i + 9] == 8) ids.Add(BitConverter.ToInt32(bytes, i + 1));
        return ids;
    }

    /// <summary>
    /// Overwrites the first match in a copy, leaving the caller's bytes as they were. It does not
    /// splice, so both patterns must have the same length.
    /// </summary>
    static byte[] Replace(byte[] bytes, byte[] find, byte[] with)
    {
        var at = bytes.AsSpan().IndexOf(find);
        Assert.True(at >= 0);
        var copy = (byte[])bytes.Clone();
        with.CopyTo(copy, at);
        return copy;
    }

    [Fact]
    public void The_game_does_not_reference_the_runtimes_binary_serialiser()
    {
        // Our files are read by our own strict mapper only; the general-purpose deserialiser stays out of the game.
        var references = typeof(SaveFileCodec).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        // Covers the direct references of the game's assembly, by name and without regard to
        // version.
        Assert.DoesNotContain("System.Runtime.Serialization.Formatters", references);
    }
}
