namespace Makeover.Game.Core.Data;

/// <summary>Base of the two face spa tables: the tool and the page it sits on.</summary>
[Serializable]
public class SpaJsonBase
{
    /// <summary>The tool (an <c>SPAItemID</c> value).</summary>
    public int itemId;

    /// <summary>The page (an <c>SPAClassPag</c> value).</summary>
    public int classPag;
}
