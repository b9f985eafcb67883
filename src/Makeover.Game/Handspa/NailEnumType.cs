namespace Makeover.Game.Handspa;

/// <summary>The five fingers, thumb to little finger; each name is also the finger's child name in the layouts.</summary>
public enum NailEnumType
{
    MuZ = 1,
    ShiZ = 2,
    ZhongZ = 3,
    WuMingZ = 4,
    XiaoZ = 5,
}
