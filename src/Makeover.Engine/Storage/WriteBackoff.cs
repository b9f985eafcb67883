namespace Makeover.Engine.Storage;

/// <summary>
/// When a writer that writes on its own (every frame, every few seconds) may try again after a failed
/// write: one second after the first failure, then twice as long after each further one, up to a
/// minute. It also tells the writer when to log: on the first failure of a run and on the success
/// that ends it, so a read-only folder or a full disk costs two log lines rather than one a frame.
/// </summary>
public sealed class WriteBackoff
{
    /// <summary>Wait after the first failure.</summary>
    public const double FirstDelaySeconds = 1;

    /// <summary>Longest wait between two tries.</summary>
    public const double MaxDelaySeconds = 60;

    double _delay;
    double _retryAt;

    /// <summary>True from a failed write until the next write that works.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>Failed writes since the last one that worked.</summary>
    public int Failures { get; private set; }

    /// <summary>Seconds the writer waits after its latest failure; zero while writes work.</summary>
    public double Delay => _delay;

    /// <summary>Whether a write may be tried at <paramref name="now"/> (seconds on any clock that only grows).</summary>
    public bool MayTry(double now) => !IsFailing || now >= _retryAt || now < _retryAt - _delay; // the last: a clock set back

    /// <summary>Records a failed write at <paramref name="now"/>; true when it is the first of a run (log it).</summary>
    public bool Failed(double now)
    {
        var first = !IsFailing;
        IsFailing = true;
        Failures++;
        _delay = first ? FirstDelaySeconds : Math.Min(_delay * 2, MaxDelaySeconds);
        _retryAt = now + _delay;
        return first;
    }

    /// <summary>Records a write that worked; true when it ends a run of failures (log the recovery).</summary>
    public bool Succeeded()
    {
        if (!IsFailing) return false;
        IsFailing = false;
        Failures = 0;
        _delay = 0;
        return true;
    }
}
