using System.Globalization;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Plot;

/// <summary>Plot mode's tables and saved values.</summary>
public sealed class DressUp_GameDataMgr : SingleTon<DressUp_GameDataMgr>
{
    public const string Path_Global = "PlotDressUp/Tables/global";

    /// <summary>The global tuning values by key.</summary>
    public readonly Dictionary<string, GlobalClass> Dic_Global = new();

    /// <summary>Plot mode's saved values.</summary>
    public DressUp_GameData GameData { get; } = new();

    /// <summary>Loads the plot tables. Called once by the start-up routine.</summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void Init()
    {
        TableManager.Instance.Load(Path_Global, Dic_Global, nameof(PlotJsonBase.stringID), static r => r.stringID);
    }

    /// <summary>A global value as a float.</summary>
    /// <exception cref="KeyNotFoundException">The global table lacks the key.</exception>
    /// <exception cref="FormatException">The value is not a number.</exception>
    public float GetGlobalFloat(string key) =>
        float.TryParse(GlobalText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"Global value '{key}' = \"{GlobalText(key)}\" is not a number.");

    /// <summary>A global value as a decimal integer.</summary>
    /// <exception cref="KeyNotFoundException">The global table lacks the key.</exception>
    /// <exception cref="FormatException">The value is not a whole number.</exception>
    public int GetGlobalInt(string key) =>
        int.TryParse(GlobalText(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new FormatException($"Global value '{key}' = \"{GlobalText(key)}\" is not a whole number.");

    string? GlobalText(string key) =>
        Dic_Global.TryGetValue(key, out var row)
            ? row.param1
            : throw new KeyNotFoundException($"The global table '{Path_Global}' has no value '{key}'.");
}
