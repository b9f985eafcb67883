using Makeover.Game.Plot.Data;
namespace Makeover.Game.Plot.Dressing;

/// <summary>The two things the equip rules need from the dresser of the dress-up figure.</summary>
public interface IPlotDresser
{
    /// <summary>True while a one-piece dress is worn (its body slot "LYQ_M" is visible).</summary>
    bool IsDressLYQ();

    /// <summary>
    /// Puts the default upper and lower garment (241 and 251) back on: the worn state through
    /// <see cref="DressUp_DressItemMgr.ResetToDefaultCloth"/>, then the figure.
    /// </summary>
    void DefaultCloth();
}
