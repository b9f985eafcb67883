using Makeover.Engine;
using Makeover.Engine.Core;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Singletons;

namespace Makeover.Game.Core.Sound;

/// <summary>
/// Every sound effect of the game: three channels (<see cref="AudioAU"/>) and one clip per effect
/// (<see cref="VideoEffect"/>), found once when the manager is created. Nothing starts while the sound
/// setting is off; stopping always works, so a loop started before the setting went off can still end.
/// </summary>
public sealed class AudioSourceManager : MonoSingleton<AudioSourceManager>
{
    /// <summary>Resource folder of the clips.</summary>
    public const string VideoPath = "MakeUp/Videos/";

    /// <summary>File ending of the clips.</summary>
    public const string ClipExtension = ".wav";

    /// <summary>The audio source of each channel.</summary>
    public readonly Dictionary<AudioAU, AudioSource> Dic_AU = new();

    /// <summary>The clip of each effect as a resource path; null when the game has no such clip.</summary>
    public readonly Dictionary<VideoEffect, string?> Dic_AC = new();

    static readonly VideoEffect[] DressSounds = [VideoEffect.dress, VideoEffect.dress2, VideoEffect.dress3];

    GameHost? _host;

    /// <summary>Draws a number from 0 up to (not including) the given bound; replaceable for tests.</summary>
    internal Func<int, int> NextRandom { get; set; } = Random.Shared.Next;

    /// <summary>The resource path of an effect's clip ("MakeUp/Videos/click.wav").</summary>
    public static string ClipPath(VideoEffect effect) => VideoPath + effect + ClipExtension;

    protected override void Awake()
    {
        base.Awake();
        InitAudio();
    }

    /// <summary>Makes the three channels and finds every effect's clip (a missing clip is logged once and stays silent).</summary>
    void InitAudio()
    {
        if (_host != null) return;
        var host = Node.RequireHost();
        _host = host;
        foreach (var channel in Enum.GetValues<AudioAU>())
            Dic_AU[channel] = new AudioSource((int)channel, () => host.Audio) { Loop = false };
        foreach (var effect in Enum.GetValues<VideoEffect>())
        {
            var path = ClipPath(effect);
            var exists = false;
            try { exists = host.Resources.Exists(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
            if (!exists) host.Log.Warn($"Sound clip '{path}' is missing; the effect {effect} stays silent.");
            Dic_AC[effect] = exists ? path : null;
        }
    }

    static bool SoundOn => GameDataManager.Instance._GameData.BGM;

    AudioSource Source(AudioAU channel)
    {
        InitAudio();
        return Dic_AU[channel];
    }

    string? Clip(VideoEffect effect)
    {
        InitAudio();
        return Dic_AC.GetValueOrDefault(effect);
    }

    /// <summary>Plays the effect once on the channel, over whatever the channel plays.</summary>
    public void PlayOneShot(VideoEffect effect, AudioAU channel)
    {
        if (!SoundOn) return;
        if (Clip(effect) is { } clip) Source(channel).PlayOneShot(clip);
    }

    /// <summary>Makes the effect the channel's clip and starts it from the beginning, stopping what played there.</summary>
    public void PlayEffect(VideoEffect effect, AudioAU channel, bool loop)
    {
        if (!SoundOn) return;
        var source = Source(channel);
        source.Clip = Clip(effect);
        source.Loop = loop;
        // A missing clip still ends what the channel played, as a new sound would have.
        if (source.Clip == null) source.Stop();
        else source.Play();
    }

    /// <summary>As <see cref="PlayEffect(VideoEffect, AudioAU, bool)"/>, but leaves a channel that is playing alone.</summary>
    public void PlayHandSpaEffect(VideoEffect effect, AudioAU channel, bool loop)
    {
        if (!SoundOn) return;
        if (Source(channel).IsPlaying) return;
        PlayEffect(effect, channel, loop);
    }

    /// <summary>Plays one of the three dressing sounds, drawn at random, unless the channel is playing.</summary>
    public void PlayEffect(AudioAU channel)
    {
        if (!SoundOn) return;
        var source = Source(channel);
        if (source.IsPlaying) return;
        source.Clip = Clip(DressSounds[NextRandom(DressSounds.Length)]);
        source.Loop = false;
        source.Play();
    }

    /// <summary>Stops the channel, whatever the sound setting.</summary>
    public void StopEffect(AudioAU channel) => Source(channel).Stop();
}
