namespace Makeover.Game.Headspa;

/// <summary>The seven head spa steps; each number is its tool's row in the step table and its place in a combination.</summary>
public enum HeadSpaStepType
{
    Magnifier = 1,
    Scissors = 2,
    Shampoo = 3,
    Headnozzle = 4,
    Dryer = 5,
    Hairmask = 6,
    Lamp = 7,
}
