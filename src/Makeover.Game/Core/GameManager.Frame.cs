namespace Makeover.Game.Core;

public sealed partial class GameManager
{
    protected override void Update()
    {
        CheckStartUpStopped();
        // A still screen is not stepped: the seconds it skipped count for the timers all the same.
        AdvanceTimers(Time.ElapsedScaled);
    }

    /// <summary>Ticks the game manager's parts (the per-frame timers), in the order they were given.</summary>
    internal void AdvanceTimers(float dt)
    {
        foreach (var part in _parts) part.Tick(dt);
    }
}
