using Makeover.Game.Core.Settings;

namespace Makeover.Game.Plot.Data;

/// <summary>The head picture shown with each album photo: the heroine's head when the photo was taken.</summary>
public static class PhotoHeads
{
    /// <summary>The head picture name shown with photo <paramref name="n"/>; the heroine's head when none was stored.</summary>
    public static string GetHeadName(this GameData data, int n) => data.GetStoredHeadName(n) ?? HeroineHeadName;

    /// <summary>Stores the heroine's head of the moment for the photo about to be numbered.</summary>
    public static void SetHeadName(this GameData data) => data.SetNextHeadName(HeroineHeadName);

    static string HeroineHeadName => DressUp_GameDataMgr.Instance.GameData.GetHeadName();
}
