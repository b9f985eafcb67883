using Makeover.Engine.Audio;

namespace Makeover.Game.Core.Sound;

/// <summary>
/// One playback channel of the audio device, with the clip and looping it plays when started. Created
/// with looping off and silent.
/// </summary>
public sealed class AudioSource
{
    readonly Func<IAudioDevice> _device;

    internal AudioSource(int channel, Func<IAudioDevice> device)
    {
        Channel = channel;
        _device = device;
    }

    /// <summary>The audio device's channel number.</summary>
    public int Channel { get; }

    /// <summary>Resource path of the clip <see cref="Play"/> starts; null for none.</summary>
    public string? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Playback volume, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>True while the channel plays (one-shots on top are not counted).</summary>
    public bool IsPlaying => _device().IsPlaying(Channel);

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing whatever the channel played; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip != null) _device().Play(Channel, Clip, Loop, Volume);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of what the channel plays, leaving its own clip alone.</summary>
    public void PlayOneShot(string clip) => _device().PlayOneShot(Channel, clip, Volume);

    /// <summary>Stops the channel.</summary>
    public void Stop() => _device().Stop(Channel);
}
