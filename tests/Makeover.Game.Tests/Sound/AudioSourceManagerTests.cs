/*
 * Checks how sound requests turn into calls on the audio device, using a recording device in a
 * booted game that has not been started. AudioSourceManager picks the clip for a VideoEffect and
 * the channel for an AudioAU, whose integer value is the device's channel number. The tests then
 * read either the list of calls or what a channel is playing.
 */
using Makeover.Engine.Platform;
using Makeover.Game.Core.Data;
using Makeover.Game.Core.Sound;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests.Sound;

public sealed class AudioSourceManagerTests : IDisposable
{
    readonly BootedGame _game = BootedGame.NotStarted();

    public void Dispose() => _game.Dispose();

    AudioSourceManager Sounds => AudioSourceManager.Instance;

    static string Clip(string name) => "MakeUp/Videos/" + name + ".wav";

    [Fact]
    public void With_the_sound_setting_off_nothing_starts_and_stopping_is_harmless()
    {
        GameDataManager.Instance._GameData.BGM = false;

        Sounds.PlayEffect(VideoEffect.water, AudioAU.water, true);
        Sounds.PlayOneShot(VideoEffect.click, AudioAU.effect);
        Sounds.PlayHandSpaEffect(VideoEffect.mix, AudioAU.water, true);
        Sounds.PlayEffect(AudioAU.dress);
        Sounds.StopEffect(AudioAU.water);

        // The four play requests leave no trace, but the stop still reaches the device, as channel
        // 1. Skipping stops as well would leave a running loop without an end.
        Assert.Equal(["stop 1"], _game.Audio.Calls);
    }

    [Fact]
    public void A_loop_started_before_the_setting_went_off_can_still_be_stopped()
    {
        // The loop must start while the setting is still on; with it off the request would be
        // ignored and the last check would prove nothing.
        Sounds.PlayEffect(VideoEffect.water, AudioAU.water, true);
        GameDataManager.Instance._GameData.BGM = false;

        Sounds.StopEffect(AudioAU.water);

        Assert.False(_game.Audio.IsPlaying((int)AudioAU.water));
    }

    [Fact]
    public void Two_quick_clicks_overlap_on_top_of_the_channel()
    {
        Sounds.PlayEffect(VideoEffect.page, AudioAU.effect, false);

        Sounds.PlayOneShot(VideoEffect.click, AudioAU.effect);
        Sounds.PlayOneShot(VideoEffect.click, AudioAU.effect);

        Assert.Equal([$"play 0 {Clip("page")}", $"once 0 {Clip("click")}", $"once 0 {Clip("click")}"], _game.Audio.Calls);
        // One-shots are laid over the channel without becoming its clip, so the page sound remains
        // the one assigned.
        Assert.Equal(Clip("page"), Sounds.Dic_AU[AudioAU.effect].Clip);
    }

    [Fact]
    public void A_new_effect_on_a_looping_channel_replaces_the_sound_at_once()
    {
        Sounds.PlayEffect(VideoEffect.water, AudioAU.water, true);

        Sounds.PlayEffect(VideoEffect.rubtowel, AudioAU.water, true);

        Assert.Equal((Clip("rubtowel"), true), _game.Audio.Playing((int)AudioAU.water));
    }

    [Fact]
    public void The_hand_spa_sound_and_the_dressing_sound_wait_for_a_busy_channel()
    {
        // Replaces the random pick with a fixed index: 2 selects dress3 and 0 selects dress, which
        // makes the chosen clip predictable.
        Sounds.NextRandom = _ => 2;
        Sounds.PlayHandSpaEffect(VideoEffect.cutnails, AudioAU.water, true);
        Sounds.PlayHandSpaEffect(VideoEffect.friction, AudioAU.water, true);
        Sounds.PlayEffect(AudioAU.dress);
        Sounds.NextRandom = _ => 0;
        Sounds.PlayEffect(AudioAU.dress);

        // The second request on each channel was dropped, not queued: cutnails was not replaced by
        // friction, nor dress3 by dress.
        Assert.Equal((Clip("cutnails"), true), _game.Audio.Playing((int)AudioAU.water));
        Assert.Equal((Clip("dress3"), false), _game.Audio.Playing((int)AudioAU.dress));

        // Ends the sound on the channel by hand, after which the same request with index 0 gets
        // through.
        _game.Audio.Finish((int)AudioAU.dress);
        Sounds.PlayEffect(AudioAU.dress);
        Assert.Equal((Clip("dress"), false), _game.Audio.Playing((int)AudioAU.dress));
    }

    [Fact]
    public void A_missing_clip_is_logged_once_and_plays_nothing()
    {
        // This game's content holds a single clip. Being created later, it is the one that
        // AudioSourceManager.Instance now works for, so the checks read its audio and log and not
        // those of the field.
        using var game = BootedGame.NotStarted(new Dictionary<string, string> { ["MakeUp/Videos/click.wav"] = "RIFF" });

        AudioSourceManager.Instance.PlayOneShot(VideoEffect.shine, AudioAU.effect);
        AudioSourceManager.Instance.PlayOneShot(VideoEffect.click, AudioAU.effect);

        Assert.Equal([$"once 0 {Clip("click")}"], game.Audio.Calls);
        Assert.Single(game.Log.Lines, l => l.Message.Contains("'MakeUp/Videos/shine.wav' is missing"));
        // A missing clip has an entry with the value null, so looking it up does not throw.
        Assert.Null(AudioSourceManager.Instance.Dic_AC[VideoEffect.shine]);
    }

    [Fact]
    public void A_missing_clip_still_ends_what_its_channel_played()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string> { ["MakeUp/Videos/water.wav"] = "RIFF" });
        AudioSourceManager.Instance.PlayEffect(VideoEffect.water, AudioAU.water, true);

        AudioSourceManager.Instance.PlayEffect(VideoEffect.mix, AudioAU.water, true);

        // The channel falls silent even though mix has no file: the request ends the water loop
        // before finding nothing to play.
        Assert.False(game.Audio.IsPlaying((int)AudioAU.water));
    }

    [Fact]
    public void Every_effect_has_its_clip_in_the_content()
    {
        // Walks the whole enum, so adding a VideoEffect without its file fails here. The log is
        // read afterwards to catch complaints raised by these lookups.
        Assert.All(Enum.GetValues<VideoEffect>(), e => Assert.NotNull(Sounds.Dic_AC[e]));
        Assert.DoesNotContain(_game.Log.Lines, l => l.Message.Contains("is missing"));
    }
}
