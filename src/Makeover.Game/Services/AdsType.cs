namespace Makeover.Game.Services;

/// <summary>The kind of an ad click; the member's name is the attribution event and the key of its count.</summary>
public enum AdsType
{
    banner_click = 0,
    inters_click = 1,
    splash_click = 2,
    native_click = 3,
}
