namespace Dress_Matrix;

/// <summary>A promotion table that is missing or has a line that cannot be read.</summary>
public sealed class MatrixTableException(string file, int line, string problem, Exception? inner = null)
    : Exception(line > 0 ? $"Promotion table '{file}', line {line}: {problem}" : $"Promotion table '{file}': {problem}", inner)
{
    /// <summary>The table's file in the content.</summary>
    public string File { get; } = file;

    /// <summary>1-based line of the problem; 0 for the file as a whole.</summary>
    public int Line { get; } = line;
}
