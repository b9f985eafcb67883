namespace Makeover.Game.Makeup;

/// <summary>The makeup categories; the numbers are part of the tables and of the saved faces.</summary>
public enum BigEquipType
{
    Eye = 2,
    Eyebrow = 3,
    Eyeshadow = 4,
    Eyeline = 5,
    Eyelash = 6,
    Lips = 7,
    Powder = 8,
    Earring = 9,
    Face = 10,
}
