/*
 * Plays clips on numbered channels, each with a state made on first use that holds its clip,
 * volume, mute flag and at most one playing sound or music stream. Clips are found through the
 * resource store, loaded on first use and kept in caches that the channels draw on until Dispose
 * frees them. Open must succeed in starting the audio device before an instance exists, and Update
 * has to be called regularly while music plays. One-shots borrow a channel's mute flag but are not
 * stored in its state.
 */
using Makeover.Engine.Audio;
using Makeover.Engine.Core;
using Makeover.Engine.Platform;
using Raylib_cs;

namespace Makeover.Backend.Raylib.Audio;

/// <summary>
/// Sound through raylib: looping channels stream their clip as music, the others play it as a
/// loaded sound; one-shots layer on top through sound aliases. Clips are cached by resource path.
/// A clip that cannot be loaded is logged once and stays silent.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Counts the aliases only: with the loaded sound itself, a clip can have five one-shot voices
    /// at once, and a sixth request is dropped.
    /// </summary>
    const int AliasesPerClip = 4;

    readonly IResourceStore _resources;
    readonly ILog _log;
    /// <summary>
    /// A null value records a failed load, so the file is not tried again and the warning is logged
    /// once per path.
    /// </summary>
    readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Sound>> _aliases = new(StringComparer.Ordinal);
    readonly Dictionary<string, Music?> _music = new(StringComparer.Ordinal);
    readonly Dictionary<int, ChannelState> _channels = new();
    bool _disposed;

    sealed class ChannelState
    {
        public string Clip = "";
        public bool Loop;
        /// <summary>
        /// The requested volume, kept unchanged while muted so that unmuting can restore it.
        /// </summary>
        public float Volume = 1f;
        public bool Muted;
        public Music? Music;
        public Sound? Sound;
    }

    RaylibAudioDevice(IResourceStore resources, ILog log)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>The raylib device, or the silent one (with one warning) when the machine has no sound output.</summary>
    public static IAudioDevice Open(IResourceStore resources, ILog log)
    {
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            log.Warn("No sound device: the game plays silently.");
            return new SilentAudioDevice();
        }
        return new RaylibAudioDevice(resources, log);
    }

    public bool IsSilent => false;

    public void Play(int channel, string clipPath, bool loop, float volume)
    {
        var state = Channel(channel);
        // Stopping comes first, so a clip that fails to load leaves the channel silent instead of
        // playing its old one.
        StopChannel(state);
        state.Clip = clipPath;
        state.Loop = loop;
        state.Volume = Math.Clamp(volume, 0f, 1f);
        var gain = state.Muted ? 0f : state.Volume;
        if (loop)
        {
            if (GetMusic(clipPath) is not { } music) return;
            // Music is a struct, so the flag is set on this copy, which is the one the channel
            // keeps and Update passes to raylib.
            music.Looping = true;
            Rl.SeekMusicStream(music, 0);
            Rl.SetMusicVolume(music, gain);
            Rl.PlayMusicStream(music);
            state.Music = music;
        }
        else
        {
            if (GetSound(clipPath) is not { } sound) return;
            Rl.SetSoundVolume(sound, gain);
            Rl.PlaySound(sound);
            state.Sound = sound;
        }
    }

    public void PlayOneShot(int channel, string clipPath, float volume)
    {
        var state = Channel(channel);
        // A muted channel drops the one-shot altogether; unmuting later does not bring it back.
        if (state.Muted) return;
        if (GetSound(clipPath) is not { } sound) return;
        // A sound cannot overlap itself; aliases share its samples and play alongside.
        var voice = sound;
        if (Rl.IsSoundPlaying(sound))
        {
            var pool = _aliases.TryGetValue(clipPath, out var list) ? list : _aliases[clipPath] = new List<Sound>();
            voice = default;
            foreach (var a in pool) if (!Rl.IsSoundPlaying(a)) { voice = a; break; }
            // A zero frame count means the default value is still there: every alias in the pool
            // is busy, or the pool is empty.
            if (voice.FrameCount == 0)
            {
                if (pool.Count >= AliasesPerClip) return;
                voice = Rl.LoadSoundAlias(sound);
                pool.Add(voice);
            }
        }
        Rl.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(voice);
    }

    public void Stop(int channel)
    {
        if (_channels.TryGetValue(channel, out var state))
        {
            StopChannel(state);
            state.Clip = "";
        }
    }

    public void SetMuted(int channel, bool muted)
    {
        var state = Channel(channel);
        state.Muted = muted;
        // Volume 0.6 gives gain 0 when muted and 0.6 again when unmuted; playback itself goes on
        // meanwhile.
        var gain = muted ? 0f : state.Volume;
        if (state.Music is { } m) Rl.SetMusicVolume(m, gain);
        if (state.Sound is { } s) Rl.SetSoundVolume(s, gain);
    }

    public bool IsPlaying(int channel)
    {
        if (!_channels.TryGetValue(channel, out var state)) return false;
        if (state.Music is { } m) return Rl.IsMusicStreamPlaying(m);
        if (state.Sound is { } s) return Rl.IsSoundPlaying(s);
        return false;
    }

    /// <summary>
    /// Refills the stream buffers of playing music; without regular calls the music runs dry.
    /// Loaded sounds need no such care.
    /// </summary>
    public void Update()
    {
        foreach (var state in _channels.Values)
            if (state.Music is { } m) Rl.UpdateMusicStream(m);
    }

    ChannelState Channel(int channel)
    {
        if (!_channels.TryGetValue(channel, out var state)) _channels[channel] = state = new ChannelState();
        return state;
    }

    static void StopChannel(ChannelState state)
    {
        if (state.Music is { } m) Rl.StopMusicStream(m);
        if (state.Sound is { } s) Rl.StopSound(s);
        state.Music = null;
        state.Sound = null;
    }

    Sound? GetSound(string clipPath)
    {
        if (_sounds.TryGetValue(clipPath, out var cached)) return cached;
        Sound? result = null;
        if (_resources.PhysicalPath(clipPath) is { } file)
        {
            var sound = Rl.LoadSound(file);
            if (Rl.IsSoundValid(sound)) result = sound;
        }
        if (result == null) _log.Warn($"Sound '{clipPath}' could not be loaded.");
        _sounds[clipPath] = result;
        return result;
    }

    Music? GetMusic(string clipPath)
    {
        if (_music.TryGetValue(clipPath, out var cached)) return cached;
        Music? result = null;
        if (_resources.PhysicalPath(clipPath) is { } file)
        {
            var music = Rl.LoadMusicStream(file);
            if (Rl.IsMusicValid(music)) result = music;
        }
        if (result == null) _log.Warn($"Music '{clipPath}' could not be loaded.");
        _music[clipPath] = result;
        return result;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var state in _channels.Values) StopChannel(state);
        // Aliases go before the sounds whose samples they share, and the device closes last, once
        // everything loaded on it is unloaded.
        foreach (var pool in _aliases.Values) foreach (var a in pool) Rl.UnloadSoundAlias(a);
        foreach (var s in _sounds.Values) if (s is { } sound) Rl.UnloadSound(sound);
        foreach (var m in _music.Values) if (m is { } music) Rl.UnloadMusicStream(music);
        Rl.CloseAudioDevice();
    }
}
