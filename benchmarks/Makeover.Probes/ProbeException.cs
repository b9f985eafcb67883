namespace Makeover.Probes;

/// <summary>A probe could not measure (a program missing, failing or hanging); the message says what to do.</summary>
public sealed class ProbeException(string message) : Exception(message);
