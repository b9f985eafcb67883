using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Makeover.Game.Core.Data;

/// <summary>
/// The line rules of the table format. The text is cut at every line feed; the first piece is a
/// header and the piece after the last line feed is never read, so a record is every piece that a
/// line feed ends, except the first. A record piece starts with one JSON object; whatever follows it
/// on the line (a separating comma, a carriage return) is ignored.
/// </summary>
internal static class TableText
{
    /// <summary>Reads every record piece in file order and hands it to <paramref name="add"/> with its 1-based line number.</summary>
    /// <remarks>
    /// <paramref name="rows"/> is the row type's source-generated metadata, so no reflection-based
    /// serialiser runs at start-up; its options must follow <see cref="CheckOptions"/>.
    /// </remarks>
    internal static void Read<T>(string file, ReadOnlySpan<byte> text, string keyField, JsonTypeInfo<T> rows, Action<T, int> add)
    {
        var line = 0;
        while (true)
        {
            var lf = text.IndexOf((byte)'\n');
            if (lf < 0) return; // the last piece, never read
            line++;
            if (line > 1) add(ReadRecord(file, line, text[..lf], keyField, rows), line);
            text = text[(lf + 1)..];
        }
    }

    static T ReadRecord<T>(string file, int line, ReadOnlySpan<byte> piece, string keyField, JsonTypeInfo<T> rows)
    {
        int length;
        bool hasKey;
        try
        {
            (length, hasKey) = MeasureObject(piece, keyField);
        }
        catch (JsonException e)
        {
            throw new TableLoadException(file, line, "not a JSON object.", e);
        }
        if (length == 0) throw new TableLoadException(file, line, "not a JSON object.");
        if (!hasKey) throw new TableLoadException(file, line, $"the key field '{keyField}' is missing.");

        try
        {
            return JsonSerializer.Deserialize(piece[..length], rows)
                ?? throw new TableLoadException(file, line, "not a JSON object.");
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 2 } p && p.StartsWith("$.", StringComparison.Ordinal) ? $" '{p[2..]}'" : "";
            throw new TableLoadException(file, line, $"a value does not fit the field{where} of {typeof(T).Name}.", e);
        }
    }

    /// <summary>
    /// Builds the reading code of every row type of <paramref name="context"/> (their metadata and
    /// converters, which take far longer the first time than a table's rows) by reading an empty
    /// object with each. Safe on any thread: start-up calls it on a worker before the tables load.
    /// </summary>
    internal static void WarmUp(JsonSerializerContext context)
    {
        foreach (var property in context.GetType().GetProperties())
        {
            if (!typeof(JsonTypeInfo).IsAssignableFrom(property.PropertyType)) continue;
            try
            {
                if (property.GetValue(context) is JsonTypeInfo { Kind: JsonTypeInfoKind.Object } rows)
                    JsonSerializer.Deserialize("{}"u8, rows);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or System.Reflection.TargetInvocationException) { }
        }
    }

    /// <summary>
    /// Every table context reads the same way: members match public fields by exact name, and anything of
    /// the wrong kind (a number for a bool, text for an int, a number in quotes) is an error rather than a
    /// silent conversion; no comments, no trailing commas. A context declared with other options would read
    /// the shipped tables differently, so it is refused before any line is read.
    /// </summary>
    internal static void CheckOptions(JsonSerializerOptions options)
    {
        if (!options.IncludeFields || options.PropertyNameCaseInsensitive || options.NumberHandling != JsonNumberHandling.Strict
            || options.ReadCommentHandling != JsonCommentHandling.Disallow || options.AllowTrailingCommas
            || options.PropertyNamingPolicy is not null)
            throw new ArgumentException("A table's JSON metadata must come from a context with IncludeFields = true and the default reading rules.", nameof(options));
    }

    /// <summary>
    /// Finds where the line's leading object ends and whether it has the key member at its top level.
    /// Returns length 0 when the line does not start with an object.
    /// </summary>
    static (int Length, bool HasKey) MeasureObject(ReadOnlySpan<byte> piece, string keyField)
    {
        var reader = new Utf8JsonReader(piece, new JsonReaderOptions { AllowMultipleValues = true });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return (0, false);
        var hasKey = false;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return ((int)reader.BytesConsumed, hasKey);
            // Top-level member name: remember the key, then step over its value whatever its shape.
            if (reader.ValueTextEquals(keyField)) hasKey = true;
            reader.Read();
            reader.Skip();
        }
        throw new JsonException("the object is not closed on its line.");
    }
}
