namespace Makeover.Game.Core.Data;

/// <summary>
/// A shipped table is broken: missing, a line that is not a record of the table's type, or a key that is
/// missing or repeated. The message names the table and the line so the data can be fixed.
/// </summary>
public sealed class TableLoadException : Exception
{
    public TableLoadException(string table, int line, string problem, Exception? inner = null)
        : base(line > 0 ? $"Table '{table}' line {line}: {problem}" : $"Table '{table}': {problem}", inner)
    {
        Table = table;
        Line = line;
    }

    /// <summary>The table's resource path, as the caller gave it.</summary>
    public string Table { get; }

    /// <summary>The 1-based line number of the fault (the header is line 1); 0 when no line was read.</summary>
    public int Line { get; }
}
