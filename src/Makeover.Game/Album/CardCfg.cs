using Makeover.Game.Core.Data;

namespace Makeover.Game.Album;

/// <summary>One profile card item: a head picture, a head frame or a card background.</summary>
[Serializable]
public class CardCfg : JsonBase
{
    /// <summary>1 head picture, 2 head frame, 3 card background.</summary>
    public int categoryId;
    public bool isNew;

    /// <summary>True: locked until a rewarded video is watched for it.</summary>
    public bool isUnlock;
}
