namespace Makeover.Game.Core.Panels;

/// <summary>
/// What closing does with a panel, for both panel controllers. The game names it
/// <see cref="CacheType"/> and <see cref="DressUp_CacheType"/>; <see cref="PanelModel"/> maps those onto
/// this one model.
/// </summary>
internal enum PanelLifetime
{
    /// <summary>Destroyed at once ("RealTime").</summary>
    DestroyedOnClose,
    /// <summary>Hidden; destroyed <see cref="PanelModel.CacheSeconds"/> after the last close unless opened again in between ("Cache").</summary>
    KeptAWhile,
    /// <summary>Hidden and kept for the rest of the game ("Always").</summary>
    KeptForGood,
}
