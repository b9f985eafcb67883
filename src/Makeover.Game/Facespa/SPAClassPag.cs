namespace Makeover.Game.Facespa;

/// <summary>The four pages of the face spa's tools.</summary>
public enum SPAClassPag
{
    Step1 = 111,
    Step2 = 222,
    Step3 = 333,
    Step4 = 444,
}
