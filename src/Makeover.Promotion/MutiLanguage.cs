namespace Dress_Matrix;

/// <summary>One text of the library's own language table.</summary>
public sealed class MutiLanguage
{
    public int ID;
    public string text = "";
}
