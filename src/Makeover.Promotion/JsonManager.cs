using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Makeover.Engine.Platform;

namespace Dress_Matrix;

/// <summary>
/// Reads the library's three tables into <see cref="DataManager"/>. A table is a text resource cut at
/// every line feed; its first and its last line are never read and every other line holds one JSON
/// object (what follows the object on its line, a separating comma, is ignored).
/// </summary>
public sealed class JsonManager : SingleTon<JsonManager>
{
    /// <summary>Tables are addressed without extension; on disk they are text files.</summary>
    public const string FileExtension = ".txt";

    /// <summary>
    /// Loads the language table of this run, the advertisement table and the link table. Texts and
    /// links keep the first row of an id, so loading again adds nothing to them; entries are appended.
    /// </summary>
    /// <exception cref="MatrixTableException">A table is missing or a line is not a readable record.</exception>
    public void Init()
    {
        var data = DataManager.Of(Host);
        var language = AssetManager.Of(Host).Language;
        foreach (var row in Read(language, MatrixTableJson.Default.MutiLanguage))
            data._DicLanguage.TryAdd(row.ID, row.text);
        foreach (var row in Read(ConstCenter.Path_AD, MatrixTableJson.Default.ItemData))
        {
            if (!data._DicItemData.TryGetValue(row.main_Game, out var list)) data._DicItemData[row.main_Game] = list = new();
            list.Add(row);
        }
        foreach (var row in Read(ConstCenter.Path_Link, MatrixTableJson.Default.LinkID))
            data._DicLink.TryAdd(row.linkId, row.rotate_Link);
    }

    List<T> Read<T>(string path, JsonTypeInfo<T> rows)
    {
        var file = path + FileExtension;
        string text;
        try { text = Host.Resources.ReadText(file); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or ArgumentException or IOException)
        {
            throw new MatrixTableException(file, 0, "no such table in the game's content.", e);
        }
        return ReadLines(file, text, rows);
    }

    /// <summary>The records of a table's text: every line but the first and the last, in file order.</summary>
    internal static List<T> ReadLines<T>(string file, string text, JsonTypeInfo<T> rows)
    {
        var lines = text.Split('\n');
        var records = new List<T>();
        for (var i = 1; i < lines.Length - 1; i++) records.Add(ReadRecord(file, i + 1, lines[i], rows));
        return records;
    }

    static T ReadRecord<T>(string file, int line, string piece, JsonTypeInfo<T> rows)
    {
        var bytes = Encoding.UTF8.GetBytes(piece);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowMultipleValues = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new MatrixTableException(file, line, "not a JSON object.");
            reader.Skip();
        }
        catch (JsonException e)
        {
            throw new MatrixTableException(file, line, "not a JSON object.", e);
        }
        try
        {
            return JsonSerializer.Deserialize(bytes.AsSpan(0, (int)reader.BytesConsumed), rows)
                ?? throw new MatrixTableException(file, line, "not a JSON object.");
        }
        catch (JsonException e)
        {
            throw new MatrixTableException(file, line, $"a value does not fit {typeof(T).Name}: {e.Message}", e);
        }
    }
}
