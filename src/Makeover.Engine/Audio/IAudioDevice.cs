namespace Makeover.Engine.Audio;

/// <summary>
/// Sound output. Clips are addressed by resource path ("Sounds/click.wav"); a channel plays one clip at
/// a time (loop or once) and one-shots on top. A machine without sound gives a silent device.
/// </summary>
public interface IAudioDevice
{
    bool IsSilent { get; }
    void Play(int channel, string clipPath, bool loop, float volume);
    void PlayOneShot(int channel, string clipPath, float volume);
    void Stop(int channel);
    void SetMuted(int channel, bool muted);
    bool IsPlaying(int channel);
    /// <summary>Called once a frame (streams music).</summary>
    void Update();
}

/// <summary>Plays nothing and remembers what it was asked to play, for tests and machines without sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    readonly Dictionary<int, (string Clip, bool Loop, bool Muted)> _channels = new();
    public List<string> Played { get; } = new();
    public bool IsSilent => true;

    public void Play(int channel, string clipPath, bool loop, float volume)
    {
        var muted = _channels.TryGetValue(channel, out var c) && c.Muted;
        _channels[channel] = (clipPath, loop, muted);
        Played.Add(clipPath);
    }

    public void PlayOneShot(int channel, string clipPath, float volume) => Played.Add(clipPath);

    public void Stop(int channel)
    {
        if (_channels.TryGetValue(channel, out var c)) _channels[channel] = ("", false, c.Muted);
    }

    public void SetMuted(int channel, bool muted)
    {
        _channels.TryGetValue(channel, out var c);
        _channels[channel] = (c.Clip ?? "", c.Loop, muted);
    }

    public bool IsMuted(int channel) => _channels.TryGetValue(channel, out var c) && c.Muted;
    public bool IsPlaying(int channel) => _channels.TryGetValue(channel, out var c) && !string.IsNullOrEmpty(c.Clip) && c.Loop;
    public void Update() { }
}
