namespace Makeover.Game.Facespa;

/// <summary>The level data of a face spa page.</summary>
[Serializable]
public class SpaLevel
{
    public List<int> itemID = new();
}
