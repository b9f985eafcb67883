using Makeover.Engine.Scene;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.GameState;

namespace Makeover.Game.Core.Widgets;

/// <summary>
/// Fills one face spa bar with time while its object is active: 0.2 a second into the value of
/// <see cref="spaItenID"/>. The value is not capped here; the bars' listeners decide when one is full.
/// </summary>
public sealed class ProgressSlider : Component
{
    /// <summary>Units a second the value grows by.</summary>
    public const float FillPerSecond = 0.2f;

    /// <summary>Which face spa value it fills: the steamer (4), the nose strip (5) or the face mask (8); others do nothing.</summary>
    public SPAItemID spaItenID;

    protected override void Update()
    {
        var step = FillPerSecond * Time.DeltaTime;
        var data = GameDataManager.Instance._GameData;
        switch (spaItenID)
        {
            case SPAItemID.itemID4: data.ZhengFace += step; break;
            case SPAItemID.itemID5: data.BIZI += step; break;
            case SPAItemID.itemID8: data.TuMianMo += step; break;
        }
    }
}
