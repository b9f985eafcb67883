using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using Makeover.Game.Core.Persistence.Nrbf;

namespace Makeover.Game.Core.Persistence;

/// <summary>
/// Turns a save record into the bytes of its file and back. Files are MS-NRBF object streams as the
/// runtime's binary serialiser writes them. Reading is strict and safe: the stream is decoded by
/// System.Formats.Nrbf, which creates no objects, and then mapped onto the game's own record classes
/// only, member by member; anything else (another class, a missing or unknown member, a member of
/// another type, a root of another type) refuses the whole file.
/// </summary>
public static class SaveFileCodec
{
    /// <summary>The bytes of the save file of <paramref name="record"/>.</summary>
    public static byte[] Encode<T>(T record) where T : class, IStoredRecord<T>, new() =>
        NrbfWriter.WriteGraph(T.StoredShape, record);

    /// <summary>The record stored in <paramref name="data"/>, or null when it holds no such record.</summary>
    public static T? Decode<T>(byte[] data) where T : class, IStoredRecord<T>, new() =>
        TryDecode<T>(data, out var record, out _) ? record : null;

    /// <summary>
    /// Decodes a save file. Never throws for bad data: false, with a one-line reason, for anything that
    /// is not a stream holding a <typeparamref name="T"/> root.
    /// </summary>
    public static bool TryDecode<T>(byte[] data, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
        where T : class, IStoredRecord<T>, new()
    {
        ArgumentNullException.ThrowIfNull(data);
        record = null;
        var shape = T.StoredShape;
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception e)
        {
            error = $"not a save stream ({e.GetType().Name}: {e.Message})";
            return false;
        }
        if (root is not ClassRecord rootClass)
        {
            error = $"the root is a {root.RecordType} record, not {shape.Name}";
            return false;
        }
        if (!shape.Matches(rootClass.TypeName))
        {
            error = $"the root is {rootClass.TypeName.FullName}, not {shape.Name}";
            return false;
        }
        var reader = new StoredRecordReader();
        try
        {
            if (shape.TryRead(reader, rootClass, out record) && record != null)
            {
                error = null;
                return true;
            }
        }
        catch (Exception e)
        {
            reader.Fail($"{e.GetType().Name}: {e.Message}");
        }
        record = null;
        error = reader.Failure ?? $"the root is not a {shape.Name}";
        return false;
    }
}
