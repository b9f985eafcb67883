using Makeover.Engine;
using Makeover.Game.Core;
using Makeover.Game.Core.Singletons;
using Makeover.Game.Services.Desktop;

namespace Makeover.Game.Services;

/// <summary>Starts the ad, attribution and analytics services at start-up, once per game.</summary>
public sealed class SDKManager : HostSingleTon<SDKManager>, IHostBound<SDKManager>
{
    readonly GameHost _host;

    /// <summary>How the singleton shape builds the instance of <paramref name="host"/>'s game.</summary>
    public static SDKManager Create(GameHost host) => new(host);

    /// <summary>The services of <paramref name="host"/>.</summary>
    public SDKManager(GameHost host) => _host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>True once <see cref="Init"/> ran.</summary>
    public bool Started { get; private set; }

    /// <summary>
    /// Creates the ad service over our desktop ad simulation, starts the attribution events (and the
    /// attribution service's scene component on the game manager) and creates the analytics service.
    /// </summary>
    public void Init()
    {
        if (Started) return;
        Started = true;
        var host = _host;
        AdsController.Instance.Init(new ADS_Mediation(DesktopMediationService.For(host)));
        GameManager.Instance.Node.GetOrAddComponent<AttributionInit>();
        AttributionSDK.Instance.Init();
        AnalyticsController.Instance.Init(new AnalyticsSDKMgr(host));
    }
}
