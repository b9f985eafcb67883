using Makeover.Game.Plot.Screens;
namespace Makeover.Game.Plot.Data;

/// <summary>
/// A character of the dialogues and what she wears: dress item IDs, 0 for none; <see cref="itemColor"/>
/// is a hair colour ID.
/// </summary>
[Serializable]
public class DressUp_Character : PlotJsonBase
{
    /// <summary>The player's heroine.</summary>
    public const int Heroine = 0;

    /// <summary>A non-player character. Every other type speaks as the narrator.</summary>
    public const int NonPlayer = 1;

    /// <summary>Text ID of the character's name.</summary>
    public int langName;

    public int itemHair;
    public int itemColor;
    public int itemCoat;
    public int itemPaint;
    public int itemDress;
    public int itemSocks;
    public int itemShoes;
    public int itemAcc;
    public int itemBag;

    /// <summary><see cref="Heroine"/>, <see cref="NonPlayer"/>, or anything else for the narrator.</summary>
    public int characterType;
}
