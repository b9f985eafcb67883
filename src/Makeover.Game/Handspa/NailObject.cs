using Makeover.Game.Core.Data;

namespace Makeover.Game.Handspa;

/// <summary>One nail design; <see cref="JsonBase.ID"/> is the design.</summary>
[Serializable]
public class NailObject : JsonBase
{
    /// <summary>The category the design belongs to.</summary>
    public NailBigType categoryId;

    /// <summary>Carried, not read.</summary>
    public bool isNew;

    /// <summary>True when the design is locked behind a rewarded video until the player unlocks it.</summary>
    public bool isUnlock;
}
