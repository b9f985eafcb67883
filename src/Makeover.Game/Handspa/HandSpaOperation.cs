namespace Makeover.Game.Handspa;

/// <summary>
/// The markers on the hand that is cleaned, in drawing order (later ones on top); each name is also the
/// marker's sprite in the "HandSpaCommon" bundle.
/// </summary>
public enum HandSpaOperation
{
    kouzi1 = 45,
    kouzi2 = 46,
    kouzi3 = 47,
    gaoti1 = 55,
    gaoti2 = 56,
    gaoti3 = 57,

    /// <summary>The water drops the towel dries.</summary>
    水滴 = 65,

    /// <summary>The dirt the wash rinses off.</summary>
    手脏 = 70,
    kouzi1Arrow = 75,
    kouzi2Arrow = 76,
    kouzi3Arrow = 77,
    finger1 = 85,
    finger2 = 90,
    finger3 = 95,
}
