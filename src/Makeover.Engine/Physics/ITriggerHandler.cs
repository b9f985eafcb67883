namespace Makeover.Engine.Physics;

/// <summary>
/// A component on a trigger's node that hears when another trigger starts or stops overlapping it.
/// Enter goes to enabled handlers on active nodes; exit goes to every handler still alive, so state
/// can be reset even while its node is being switched off.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Trigger other);
    void OnTriggerExit(Trigger other);
}
