/*
 * Turns a binary stream into text lines by walking it once from front to back. Run reads top-level
 * records until the end record; ReadRecord picks a case by the record's first byte and goes down
 * through ReadValues and ReadItems into whatever the record contains, indenting two spaces per
 * level. The methods share one reader, so each must consume exactly its own bytes, in stream
 * order, or what follows is misread. Class layouts and renumbered ids are kept across records,
 * because later records refer back to earlier ones.
 */
using System.Globalization;
using System.Text;

namespace Makeover.Game.Tests.Persistence;

/// <summary>
/// Lists the records of an MS-NRBF stream one line each, in stream order, so two writers' streams can
/// be compared record by record. Object ids are renumbered by first appearance (a writer may skip
/// numbers), modification counters are masked (they count a collection's history, which readers
/// ignore) and hash sizes show only whether they are zero. Type names pass through a rename function.
/// </summary>
internal static class NrbfTrace
{
    public static List<string> Of(byte[] data, Func<string, string>? rename = null) =>
        new Tracer(data, rename ?? (s => s)).Run();

    /// <summary>
    /// One instance serves one stream: the reader position, id numbers and class layouts start
    /// fresh, which keeps two traces independent.
    /// </summary>
    sealed class Tracer(byte[] data, Func<string, string> rename)
    {
        readonly BinaryReader _in = new(new MemoryStream(data), Encoding.UTF8);
        readonly List<string> _lines = new();
        /// <summary>
        /// Maps a raw id without its sign to its number in the trace: raw ids 1, 5 and 3, met in
        /// that order, become 1, 2 and 3.
        /// </summary>
        readonly Dictionary<int, int> _ids = new();
        /// <summary>
        /// Keyed by raw ids, since a ClassWithId record names its layout by the number in the
        /// stream.
        /// </summary>
        readonly Dictionary<int, ClassInfo> _classes = new();

        /// <summary>
        /// The three arrays run in parallel, one slot per member; Infos holds null where the type
        /// carries no extra data.
        /// </summary>
        sealed record ClassInfo(string Name, string[] Members, byte[] Types, object?[] Infos);

        public List<string> Run()
        {
            // Nested calls ignore ReadRecord's result; only here does "end" stop the walk. A
            // stream cut off before its end record makes the reader throw.
            while (true)
                if (ReadRecord("", null) == "end") return _lines;
        }

        string Id(int raw)
        {
            if (raw == 0) return "#0";
            // A negative id shares the number of its positive twin: if 5 became 2, then -5 prints
            // as #-2.
            var key = Math.Abs(raw);
            if (!_ids.TryGetValue(key, out var n)) _ids[key] = n = _ids.Count + 1;
            return (raw < 0 ? "#-" : "#") + n;
        }

        void Line(string indent, string text) => _lines.Add(indent + text);

        string? ReadRecord(string indent, string? memberName)
        {
            var type = _in.ReadByte();
            switch (type)
            {
                case 0:
                    // The holes of an interpolated string are evaluated left to right, so the
                    // reads follow the order of the fields in the stream.
                    Line(indent, $"Header root={Id(_in.ReadInt32())} headers={_in.ReadInt32()} version={_in.ReadInt32()}.{_in.ReadInt32()}");
                    break;
                case 12:
                    Line(indent, $"Library {Id(_in.ReadInt32())} {rename(_in.ReadString())}");
                    break;
                case 4:
                case 5:
                    {
                        var id = _in.ReadInt32();
                        var name = rename(_in.ReadString());
                        var count = _in.ReadInt32();
                        // ToArray forces the names to be read now; left lazy, they would be read
                        // after the type bytes that follow them.
                        var members = Enumerable.Range(0, count).Select(_ => _in.ReadString()).ToArray();
                        var types = _in.ReadBytes(count);
                        var infos = types.Select(ReadTypeInfo).ToArray();
                        var library = type == 5 ? " lib=" + Id(_in.ReadInt32()) : "";
                        var info = new ClassInfo(name, members, types, infos);
                        // Stored before the values are read, because a record nested in them may
                        // already use this layout.
                        _classes[id] = info;
                        var described = string.Join(", ", members.Select((m, i) => $"{m}:{types[i]}{(infos[i] is null ? "" : "(" + infos[i] + ")")}"));
                        Line(indent, $"{(type == 4 ? "SystemClass" : "Class")} {Id(id)} {name}{library} [{described}]");
                        ReadValues(indent + "  ", info);
                        break;
                    }
                case 1:
                    {
                        var id = _in.ReadInt32();
                        var metadata = _in.ReadInt32();
                        var info = _classes[metadata];
                        // The new id gets the layout too, so a later record may name either one.
                        _classes[id] = info;
                        Line(indent, $"ClassWithId {Id(id)} of {Id(metadata)} {info.Name}");
                        ReadValues(indent + "  ", info);
                        break;
                    }
                case 6:
                    Line(indent, $"String {Id(_in.ReadInt32())} \"{_in.ReadString()}\"");
                    break;
                case 9:
                    Line(indent, $"Reference {Id(_in.ReadInt32())}");
                    break;
                case 10:
                    Line(indent, "Null");
                    break;
                case 13:
                    Line(indent, $"Nulls {_in.ReadByte()}");
                    break;
                case 14:
                    Line(indent, $"Nulls {_in.ReadInt32()}");
                    break;
                case 15:
                    {
                        var id = _in.ReadInt32();
                        var length = _in.ReadInt32();
                        var primitive = _in.ReadByte();
                        // Lazy: the items are read while the next line is put together. Enumerate
                        // it only once, as each pass reads further into the stream.
                        var values = Enumerable.Range(0, length).Select(_ => ReadPrimitive(primitive, null));
                        Line(indent, $"ArraySinglePrimitive {Id(id)} {primitive} [{string.Join(",", values)}]");
                        break;
                    }
                case 16:
                case 17:
                    {
                        var id = _in.ReadInt32();
                        var length = _in.ReadInt32();
                        Line(indent, $"{(type == 16 ? "ArraySingleObject" : "ArraySingleString")} {Id(id)} len={length}");
                        ReadItems(indent + "  ", length);
                        break;
                    }
                case 7:
                    {
                        var id = _in.ReadInt32();
                        var kind = _in.ReadByte();
                        var rank = _in.ReadInt32();
                        var lengths = Enumerable.Range(0, rank).Select(_ => _in.ReadInt32()).ToArray();
                        // These kinds also store a lower bound per dimension; it is read only to
                        // move past it and is not shown.
                        if (kind is 3 or 4 or 5) for (var i = 0; i < rank; i++) _in.ReadInt32();
                        var element = _in.ReadByte();
                        var info = ReadTypeInfo(element);
                        Line(indent, $"BinaryArray {Id(id)} kind={kind} lengths=[{string.Join(",", lengths)}] element={element}({info})");
                        var total = lengths.Aggregate(1, (a, b) => a * b);
                        // Primitive items are bare values without a record byte, so they cannot go
                        // through ReadItems.
                        if (element == 0) Line(indent + "  ", string.Join(",", Enumerable.Range(0, total).Select(_ => ReadPrimitive((byte)info!, null))));
                        else ReadItems(indent + "  ", total);
                        break;
                    }
                case 11:
                    Line(indent, "MessageEnd");
                    return "end";
                default:
                    throw new InvalidDataException($"Record type {type} at {_in.BaseStream.Position - 1}.");
            }
            return memberName;
        }

        /// <summary>
        /// Consumes bytes only for the types that carry extra data. The byte for code 0 is boxed
        /// and later unboxed to choose the case in ReadPrimitive.
        /// </summary>
        object? ReadTypeInfo(byte binaryType) => binaryType switch
        {
            0 or 7 => _in.ReadByte(),
            3 => rename(_in.ReadString()),
            4 => $"{rename(_in.ReadString())} lib={Id(_in.ReadInt32())}",
            _ => null,
        };

        void ReadValues(string indent, ClassInfo info)
        {
            // The stream holds no member names here; values come in the order of the class's
            // member list.
            for (var i = 0; i < info.Members.Length; i++)
            {
                if (info.Types[i] == 0) Line(indent, $"{info.Members[i]}={ReadPrimitive((byte)info.Infos[i]!, info.Members[i])}");
                else ReadRecord(indent, info.Members[i]);
            }
        }

        void ReadItems(string indent, int count)
        {
            // Counts slots, not records, as one null run fills several: with 300 slots, one object
            // and a run of 299 end the loop after two records.
            for (var i = 0; i < count;)
            {
                var before = _in.BaseStream.Position;
                // Peeked from the array before ReadRecord consumes it, since the step width
                // depends on the record type.
                var type = data[before];
                ReadRecord(indent, null);
                i += type switch
                {
                    13 => data[before + 1],
                    14 => BitConverter.ToInt32(data, (int)before + 1),
                    _ => 1,
                };
            }
        }

        /// <summary>
        /// Throws on an unlisted code, because without knowing its size the reader could not find
        /// the next value.
        /// </summary>
        string ReadPrimitive(byte code, string? member)
        {
            string value = code switch
            {
                1 => _in.ReadBoolean().ToString(),
                8 => _in.ReadInt32().ToString(CultureInfo.InvariantCulture),
                9 => _in.ReadInt64().ToString(CultureInfo.InvariantCulture),
                11 => _in.ReadSingle().ToString("R", CultureInfo.InvariantCulture),
                6 => _in.ReadDouble().ToString("R", CultureInfo.InvariantCulture),
                18 => _in.ReadString(),
                _ => throw new InvalidDataException($"Primitive type {code} is not traced."),
            };
            // Masking comes after the read, so the position is right either way. A HashSize of 17
            // shows as +, and array items, which pass a null member, stay unmasked.
            return member switch
            {
                "_version" or "Version" => "*",
                "HashSize" => value == "0" ? "0" : "+",
                _ => value,
            };
        }
    }
}
