namespace Makeover.Game.Handspa;

/// <summary>The seven hand-care steps in order; each name is also the step's key and its tools' sprite name.</summary>
public enum HandSpaType
{
    xishou = 1,
    chashou = 2,
    hushoushuang = 3,
    xiejiashui = 4,
    xiuli = 5,
    mosha = 6,
    paoguang = 7,
}
