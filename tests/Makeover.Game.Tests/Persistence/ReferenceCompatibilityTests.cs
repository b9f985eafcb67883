using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Persistence;

/// <summary>Our save files against the runtime's own binary serialiser, in both directions, for every record kind.</summary>
public class ReferenceCompatibilityTests
{
    [Theory]
    [MemberData(nameof(SaveFixtures.Names), MemberType = typeof(SaveFixtures))]
    public void Our_stream_has_the_records_the_runtime_writes(string fixture)
    {
        var record = SaveFixtures.ByName[fixture]();

        var ours = NrbfTrace.Of(CodecCalls.Encode(record));
        var reference = NrbfTrace.Of(ReferenceSerializer.Serialize(record), ReferenceSerializer.ToSaveNames);

        Assert.Equal(reference, ours);
    }

    [Theory]
    [MemberData(nameof(SaveFixtures.Names), MemberType = typeof(SaveFixtures))]
    public void The_runtime_reads_our_file_into_an_equal_record(string fixture)
    {
        var record = SaveFixtures.ByName[fixture]();

        var read = ReferenceSerializer.Deserialize(CodecCalls.Encode(record));

        DeepEquality.AssertEqual(record, read);
    }

    [Theory]
    [MemberData(nameof(SaveFixtures.Names), MemberType = typeof(SaveFixtures))]
    public void We_read_the_runtimes_file_into_an_equal_record(string fixture)
    {
        var record = SaveFixtures.ByName[fixture]();

        var (read, error) = CodecCalls.TryDecode(record.GetType(), ReferenceSerializer.Serialize(record));

        Assert.Null(error);
        DeepEquality.AssertEqual(record, read);
    }

    [Fact]
    public void Items_past_the_list_size_are_not_read()
    {
        // Removing an int leaves it in the runtime's items array; only the first _size items count.
        var face = new LocalRoleData { RateType = [2, 3, 4, 9] };
        face.RateType.RemoveAt(3);

        var (read, error) = CodecCalls.TryDecode(face.GetType(), ReferenceSerializer.Serialize(face));

        Assert.Null(error);
        Assert.Equal([2, 3, 4], ((LocalRoleData)read!).RateType);
    }

    [Fact]
    public void A_map_emptied_by_removals_reads_as_empty()
    {
        // The runtime then writes a hash size and an empty pairs array, unlike a map that never held anything.
        var face = new LocalRoleData();
        face.Dic.Add(1, new MakeUpItemPosData());
        face.Dic.Remove(1);

        var (read, error) = CodecCalls.TryDecode(face.GetType(), ReferenceSerializer.Serialize(face));

        Assert.Null(error);
        Assert.Empty(((LocalRoleData)read!)._dic!);
    }
}
