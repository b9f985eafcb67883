using Makeover.Game.Core;

namespace Makeover.Game.Boot;

/// <summary>
/// The ad pacing clocks on the game manager, advanced each frame in a fixed order: the reward and
/// interstitial request cool-downs, the level-one play clock, the cancel-interstitial grace and the
/// interstitial interval (which keeps its value until an interstitial closes; only the ad glue resets it).
/// </summary>
public sealed class AdTimers : IGameManagerPart
{
    GameManager? _gm;

    public void Attach(GameManager gm) => _gm = gm;

    public void Detach() => _gm = null;

    public void Tick(float dt)
    {
        if (_gm is not { } gm) return;
        if (!gm.adsrequire)
        {
            gm.adstime += dt;
            if (gm.adstime >= gm.repetitiontime) { gm.adsrequire = true; gm.adstime = 0; }
        }
        if (!gm.insertrequire)
        {
            gm.inserttime += dt;
            if (gm.inserttime >= gm.repetitiontime) { gm.insertrequire = true; gm.inserttime = 0; }
        }
        if (gm.M_IsLevel1) gm.LevelOnetime += dt;
        if (!gm.CancaleInterstitialTimeOver)
        {
            gm.cancaleinsertTimer += dt;
            if (gm.cancaleinsertTimer >= gm.Cancelinterstitial) { gm.CancaleInterstitialTimeOver = true; gm.cancaleinsertTimer = 0; }
        }
        if (!gm.canPlayInsert && gm.loadedTableData)
        {
            gm.insertTimer += dt;
            if (gm.insertTimer >= gm.Interstitialinterval) gm.canPlayInsert = true;
        }
    }
}
