using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Engine.Graphics;
using Makeover.Game.Core.Assets;

namespace Makeover.Game.Handspa;

/// <summary>Where a nail design's pictures are: the big picture placed on the nail and its thumbnail.</summary>
public static class NailDesigns
{
    /// <summary>The folder of the big pictures.</summary>
    public const string BigItem = "NailsSpa/Big_item/";

    /// <summary>
    /// The resource path of a design's big picture; null (logged) when the tables no longer know the
    /// design or its category, so a save written by an older game never stops a screen.
    /// </summary>
    public static string? BigPath(GameHost host, int id)
    {
        var data = HandSpaGameMgr.Of(host);
        if (!data.Dic_NailObject.TryGetValue(id, out var design) || !data.Dic_NailFilePath.TryGetValue((int)design.categoryId, out var category))
        {
            host.Log.Warn($"Nail design {id} is not in the design tables; it is left out.");
            return null;
        }
        return BigItem + category.picName + "/img/" + id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The big picture of a design; null when the design is unknown or its picture missing.</summary>
    public static Sprite? Big(GameHost host, int id) =>
        BigPath(host, id) is { } path ? LoaderManager.Of(host).loader?.LoadSprite(path) : null;
}
