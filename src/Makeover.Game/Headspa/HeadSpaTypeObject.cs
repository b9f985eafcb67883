using Makeover.Game.Core.Data;

namespace Makeover.Game.Headspa;

/// <summary>One step of "HeadSpa/Tables/deploy_headSPA", keyed by <see cref="JsonBase.typeID"/> (the step number).</summary>
[Serializable]
public class HeadSpaTypeObject : JsonBase
{
    /// <summary>Sprite name of the tool's icon (bundle "headspaitem") and of its shadow (bundle "headspaitemshadow").</summary>
    public string picItem = "";

    /// <summary>Kept with the table; the head spa does not read it.</summary>
    public string corpPicItem = "";
}
