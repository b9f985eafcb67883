using Makeover.Game.Core.Settings;

namespace Makeover.Game.Plot;

/// <summary>Plot mode's saved values in the key-value store.</summary>
public sealed class DressUp_GameData
{
    /// <summary>Head picture used when the player has chosen none.</summary>
    public const string DefaultHead = "DefaultHead";

    /// <summary>The heroine's chosen head picture name; never fails.</summary>
    public string GetHeadName() => PrefsData.Instance.GetString("Key_HeadName", DefaultHead) ?? DefaultHead;
}
