namespace Makeover.Engine.Core;

/// <summary>Writes every line to several logs; one failing log does not keep the line from the others.</summary>
public sealed class TeeLog : ILog
{
    readonly ILog[] _logs;

    public TeeLog(params ILog[] logs)
    {
        _logs = logs.Where(l => l != null).ToArray();
    }

    public IReadOnlyList<ILog> Logs => _logs;

    public void Write(LogLevel level, string message)
    {
        foreach (var log in _logs)
        {
            try { log.Write(level, message); }
            catch (Exception)
            {
                // Logging must never throw into the code that logs.
            }
        }
    }
}
