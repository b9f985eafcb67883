namespace Dress_Matrix;

/// <summary>One store link of the link table.</summary>
public sealed class LinkID
{
    public int linkId;

    /// <summary>The store page the download button opens.</summary>
    public string rotate_Link = "";
}
