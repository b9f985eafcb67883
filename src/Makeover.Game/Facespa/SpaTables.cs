using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Facespa;

/// <summary>The face spa's tables, one set per game, loaded at start-up right after the shared tables.</summary>
public sealed class SpaTables : SingleTon<SpaTables>
{
    /// <summary>Face spa pages by page value.</summary>
    public readonly Dictionary<int, SPA_ItemClass> Dic_SpaItemClass = new();

    /// <summary>Face spa tools by tool id.</summary>
    public readonly Dictionary<int, Deploy_SPA> Dic_DeploySPA = new();

    /// <summary>Loads the tools, then the pages.</summary>
    /// <exception cref="TableLoadException">A table is missing or broken.</exception>
    public void Load()
    {
        var tables = TableManager.Instance;
        tables.LoadTable_Deploy_SPA(ConstCenter.Path_DeploySPA, Dic_DeploySPA, FacespaTableJson.Default.Deploy_SPA);
        tables.LoadTable_SPA_ItemClass(ConstCenter.Path_SPAItemClass, Dic_SpaItemClass, FacespaTableJson.Default.SPA_ItemClass);
    }
}
