using Makeover.Engine.Audio;

namespace Makeover.Game.Tests.Tools;

/// <summary>
/// A sound device that remembers every request. A channel counts as playing from <c>Play</c> until
/// <c>Stop</c> or <see cref="Finish"/> (a clip that ran out), looped or not.
/// </summary>
internal sealed class RecordingAudio : IAudioDevice
{
    readonly Dictionary<int, (string Clip, bool Loop)> _playing = new();

    public List<string> Calls { get; } = new();
    public bool IsSilent => false;

    public void Play(int channel, string clipPath, bool loop, float volume)
    {
        Calls.Add($"play {channel} {clipPath}{(loop ? " loop" : "")}");
        _playing[channel] = (clipPath, loop);
    }

    public void PlayOneShot(int channel, string clipPath, float volume) => Calls.Add($"once {channel} {clipPath}");

    public void Stop(int channel)
    {
        Calls.Add($"stop {channel}");
        _playing.Remove(channel);
    }

    public void SetMuted(int channel, bool muted) => Calls.Add($"mute {channel} {muted}");

    public bool IsPlaying(int channel) => _playing.ContainsKey(channel);

    public (string Clip, bool Loop)? Playing(int channel) => _playing.TryGetValue(channel, out var p) ? p : null;

    /// <summary>The clip of <paramref name="channel"/> reached its end.</summary>
    public void Finish(int channel) => _playing.Remove(channel);

    public void Update() { }
}
