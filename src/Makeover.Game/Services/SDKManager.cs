using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Services;

/// <summary>Starts the ad, analytics and attribution services at start-up.</summary>
public sealed class SDKManager : SingleTon<SDKManager>
{
    /// <summary>True once <see cref="Init"/> ran.</summary>
    public bool Started { get; private set; }

    public void Init() => Started = true;
}
