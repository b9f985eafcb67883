namespace Makeover.Game.Plot.Data;

/// <summary>The dress categories of plot mode, in the dress-up panel's tab order.</summary>
public enum DressUp_BigEquipType
{
    Hair = 2,
    Color = 3,
    Coat = 4,
    Paint = 5,
    Dress = 6,
    Shoes = 7,
    Socks = 8,
    Acc = 9,
    Bag = 10,
}
