namespace Makeover.Game.Core.Data;

/// <summary>
/// A shipped table is broken: missing, a line that is not a record of the table's type, or a key that is
/// missing or repeated. The message names the table and the line so the data can be fixed.
/// </summary>
public sealed class TableLoadException : Exception
{
    /// <param name="table">The table's file as a resource path.</param>
    /// <param name="line">The 1-based line of the fault; 0 when it is not on one line.</param>
    /// <param name="problem">What is wrong, in a few words a player can be shown.</param>
    /// <param name="inner">The parser's error, whose text the message adds as the detail.</param>
    public TableLoadException(string table, int line, string problem, Exception? inner = null)
        : base(Describe(table, line, problem, inner), inner)
    {
        Table = table;
        Line = line;
        Problem = problem;
    }

    /// <summary>The table's resource path, as the caller gave it.</summary>
    public string Table { get; }

    /// <summary>The 1-based line number of the fault (the header is line 1); 0 when no line was read.</summary>
    public int Line { get; }

    /// <summary>What is wrong, without the parser's detail.</summary>
    public string Problem { get; }

    static string Describe(string table, int line, string problem, Exception? inner)
    {
        var where = line > 0 ? $"Table '{table}' line {line}" : $"Table '{table}'";
        // The parser's own words (position, expected type) help whoever mends the file.
        var detail = inner is System.Text.Json.JsonException j ? $" ({j.Message})" : "";
        return $"{where}: {problem}{detail}";
    }
}
