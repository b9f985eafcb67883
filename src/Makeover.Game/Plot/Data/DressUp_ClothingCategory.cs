namespace Makeover.Game.Plot.Data;

/// <summary>
/// Which categories a plot level offers in its dress-up (keyed by <see cref="PlotJsonBase.passID"/>); a
/// category whose flag is false is hidden. Hair and hair colour are always offered.
/// </summary>
[Serializable]
public class DressUp_ClothingCategory : PlotJsonBase
{
    public bool itemCoat;
    public bool itemPaint;
    public bool itemDress;
    public bool itemSocks;
    public bool itemShoes;
    public bool itemAcc;
    public bool itemBag;
}
