using Makeover.Engine.Audio;
using Makeover.Engine.Core;

namespace Makeover.Engine;

/// <summary>What a <see cref="HeadlessHost"/> runs with; everything left out gets the headless default.</summary>
public sealed record HeadlessHostOptions
{
    /// <summary>The default start of the fake clock: a fixed moment, so dates in tests never depend on the day they run.</summary>
    public static readonly DateTimeOffset DefaultNow = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);

    /// <summary>Content folder; the repository's content when absent.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Private storage folder; a fresh scratch folder, deleted on dispose, when absent.</summary>
    public string? DataRoot { get; init; }

    public int Width { get; init; } = 720;
    public int Height { get; init; } = 1280;

    /// <summary>
    /// The host's clock. A <see cref="FakeClock"/> given here is also <see cref="HeadlessHost.Clock"/>;
    /// any other clock drives the game while <see cref="HeadlessHost.Clock"/> is a fake clock of its own.
    /// </summary>
    public IClock? Clock { get; init; }

    /// <summary>Where the fake clock starts when no clock is given.</summary>
    public DateTimeOffset Now { get; init; } = DefaultNow;

    /// <summary>Sound output; silent when absent.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>The language the machine reports ("en", "zh-CN").</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Seconds of one fixed step.</summary>
    public float StepSeconds { get; init; } = HeadlessHost.DefaultStep;
}
