using System.Globalization;
using Makeover.Engine;
using Makeover.Engine.Core;

namespace Makeover.Game.Services.Desktop;

/// <summary>
/// When a simulated ad is ready: always, never, or a number of seconds after each request. Written as
/// "always", "never" or the seconds ("3", "0.5"), in <see cref="ServiceSettings.AdReadinessVariable"/>
/// or, when that is unset, under the key <see cref="ServiceSettings.AdReadinessKey"/> of the key-value store.
/// </summary>
public readonly record struct AdReadiness(AdReadinessMode Mode, float Seconds)
{
    public static AdReadiness Always => new(AdReadinessMode.Always, 0);
    public static AdReadiness Never => new(AdReadinessMode.Never, 0);
    public static AdReadiness After(float seconds) => new(AdReadinessMode.AfterRequest, Math.Max(0, seconds));

    /// <summary>The default: ready a few seconds after each request.</summary>
    public static AdReadiness Default => After(ServiceSettings.DefaultAdReadySeconds);

    /// <summary>Reads a setting; null when the text is none of the accepted forms.</summary>
    public static AdReadiness? Parse(string? text)
    {
        var t = text?.Trim().ToLowerInvariant();
        if (string.IsNullOrEmpty(t)) return null;
        if (t is "always" or "ready") return Always;
        if (t is "never" or "none") return Never;
        if (t.EndsWith('s')) t = t[..^1];
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0 ? After(s) : null;
    }

    /// <summary>
    /// The setting of this run: the environment variable, else the key-value store, else the default.
    /// A value that cannot be read is logged and the next source is used.
    /// </summary>
    public static AdReadiness FromSettings(GameHost host, Func<string, string?> environment)
    {
        var fromEnvironment = environment(ServiceSettings.AdReadinessVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            if (Parse(fromEnvironment) is { } r) return r;
            host.Log.Warn($"{ServiceSettings.AdReadinessVariable}=\"{fromEnvironment}\" is not \"always\", \"never\" or a number of seconds; ignored.");
        }
        var store = host.Services.KeyValues;
        if (store != null && store.HasKey(ServiceSettings.AdReadinessKey))
        {
            var stored = store.GetString(ServiceSettings.AdReadinessKey, "");
            if (Parse(stored) is { } r) return r;
            host.Log.Warn($"Setting '{ServiceSettings.AdReadinessKey}' = \"{stored}\" is not \"always\", \"never\" or a number of seconds; ignored.");
        }
        return Default;
    }

    /// <summary>Whether an ad requested at <paramref name="requestedAt"/> (or never, when null) is ready at <paramref name="now"/>.</summary>
    public bool IsReady(double? requestedAt, double now) => Mode switch
    {
        AdReadinessMode.Always => true,
        AdReadinessMode.Never => false,
        _ => requestedAt is { } at && now - at >= Seconds - 1e-6,
    };

    public override string ToString() => Mode switch
    {
        AdReadinessMode.Always => "always",
        AdReadinessMode.Never => "never",
        _ => Seconds.ToString(CultureInfo.InvariantCulture) + " s after each request",
    };
}

/// <summary>The forms of <see cref="AdReadiness"/>.</summary>
public enum AdReadinessMode
{
    Always,
    Never,
    AfterRequest,
}
