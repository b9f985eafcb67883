using Makeover.Game.Plot.Data;

namespace Makeover.Game.Plot.Letters;

/// <summary>
/// The rules of a chat's lines: keys beginning with "N" are the contact's, "P" the player's replies.
/// A contact line lists the replies offered after it; a reply names the contact line that answers it
/// first. "0" ends the chat. Only the eight contact keys of <see cref="ContactKeys"/> offer replies or end
/// the chat through their own list; any other contact line is shown and leaves the chat where it is.
/// </summary>
public static class ChatGraph
{
    /// <summary>The start line: the opening message and photo stand for its text.</summary>
    public const string Start = "N1";

    /// <summary>The entry that ends the chat.</summary>
    public const string End = "0";

    /// <summary>The contact lines that offer replies or end the chat.</summary>
    public static readonly IReadOnlySet<string> ContactKeys = new HashSet<string>(StringComparer.Ordinal)
        { "N1", "N2", "N3", "N2a", "N2b", "N3a", "N3b", "N3c" };

    public static bool IsContactLine(string? key) => key != null && key.StartsWith('N');

    public static bool IsReply(string? key) => key != null && key.StartsWith('P');

    /// <summary>The keys that follow <paramref name="line"/>; empty when it lists none.</summary>
    public static IReadOnlyList<string> Next(CommuList? line) => line?.correspond?.Content ?? (IReadOnlyList<string>)[];

    /// <summary>A contact line that ends the chat: one of the eight keys whose list holds "0".</summary>
    public static bool EndsChat(string key, CommuList? line) => ContactKeys.Contains(key) && Next(line).Contains(End);

    /// <summary>
    /// What a chat table lacks, one sentence each: a start line, a line for every key a list names and
    /// an answer for every reply. Empty for a whole table.
    /// </summary>
    public static List<string> Problems(IReadOnlyDictionary<string, CommuList> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var problems = new List<string>();
        if (!lines.ContainsKey(Start)) problems.Add($"there is no start line \"{Start}\".");
        foreach (var (key, line) in lines)
        {
            var next = Next(line);
            if (IsReply(key) && next.Count == 0) problems.Add($"the reply \"{key}\" names no answer.");
            foreach (var follow in next)
                if (follow != End && !lines.ContainsKey(follow)) problems.Add($"\"{key}\" leads to \"{follow}\", which has no line.");
        }
        return problems;
    }
}
