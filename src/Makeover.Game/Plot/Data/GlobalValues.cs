using System.Globalization;
using Makeover.Game.Core.Data;
using Makeover.Game.Plot.Screens;

namespace Makeover.Game.Plot.Data;

/// <summary>
/// Reads the tuning values of the global table that start-up relies on. A value that is missing or not
/// a number is a broken table, reported like any other: with the file and what is wrong.
/// </summary>
public static class GlobalValues
{
    /// <summary>The global table's file, as the table errors name it.</summary>
    public static string File => DressUp_GameDataMgr.Path_Global + TableManager.FileExtension;

    /// <summary>A duration or rate: a finite number of 0 or more.</summary>
    /// <exception cref="TableLoadException">The row is missing or its value is no such number.</exception>
    public static float RequireFloat(IReadOnlyDictionary<string, GlobalClass> global, string key)
    {
        var text = Text(global, key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value >= 0)
            return value;
        throw new TableLoadException(File, 0, $"the value of \"{key}\" is \"{text}\"; it must be a number of 0 or more.");
    }

    /// <summary>A count: a whole number of 0 or more.</summary>
    /// <exception cref="TableLoadException">The row is missing or its value is no such number.</exception>
    public static int RequireCount(IReadOnlyDictionary<string, GlobalClass> global, string key)
    {
        var text = Text(global, key);
        if (int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var value))
            return value;
        throw new TableLoadException(File, 0, $"the value of \"{key}\" is \"{text}\"; it must be a whole number of 0 or more.");
    }

    static string Text(IReadOnlyDictionary<string, GlobalClass> global, string key) =>
        global.TryGetValue(key, out var row)
            ? row.param1 ?? ""
            : throw new TableLoadException(File, 0, $"there is no row for \"{key}\" (a stringID the game needs).");
}
