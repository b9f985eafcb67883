/*
 * Checks that HeadlessHost uses what its options hand it, and what it falls back to without them.
 * The first test passes in devices, folders, a clock and sizes and reads them back through the
 * host; the second builds a host from empty options.
 */
using Makeover.Engine.Audio;
using Makeover.Engine.Core;

namespace Makeover.Engine.Tests.Core;

public sealed class HeadlessHostOptionsTests
{
    sealed class CountingAudio : IAudioDevice
    {
        public int Plays;
        public bool IsSilent => false;
        public void Play(int channel, string clipPath, bool loop, float volume) => Plays++;
        public void PlayOneShot(int channel, string clipPath, float volume) => Plays++;
        public void Stop(int channel) { }
        public void SetMuted(int channel, bool muted) { }
        public bool IsPlaying(int channel) => false;
        public void Update() { }
    }

    [Fact]
    public void A_host_runs_with_the_devices_folders_and_clock_it_is_given()
    {
        var content = HeadlessHost.NewScratchFolder("content");
        // The test has to create the content folder itself before it can write into it; the data
        // folder is left for the host's saves.
        Directory.CreateDirectory(content);
        File.WriteAllText(Path.Combine(content, "hello.txt"), "hi");
        var data = HeadlessHost.NewScratchFolder("data");
        var audio = new CountingAudio();
        var clock = new FakeClock(new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero));
        try
        {
            // The inner block disposes the host before the saved file is looked for, which is what
            // proves that disposal leaves the caller's data folder alone.
            using (var h = new HeadlessHost(new HeadlessHostOptions
            {
                ContentRoot = content,
                DataRoot = data,
                Audio = audio,
                Clock = clock,
                Width = 540,
                Height = 960,
                SystemLanguage = "zh-CN",
                StepSeconds = 0.1f,
            }))
            {
                Assert.Same(audio, h.Host.Audio);
                Assert.Same(clock, h.Clock);
                Assert.Same(clock, h.Host.Clock);
                Assert.True(h.Host.Resources.Exists("hello.txt"));
                Assert.Equal(data, h.DataRoot);
                Assert.Equal((540, 960), (h.Host.ScreenWidth, h.Host.ScreenHeight));
                Assert.Equal("zh-CN", h.Host.Platform.SystemLanguage);
                h.Step(3);
                // Three steps of 0.1 s, compared to five decimals because 0.1f has no exact binary
                // value and the sum is slightly off.
                Assert.Equal(0.3, h.Host.Time.Time, 5);
                Assert.True(h.Saves.WriteAllBytes("kept.data", [1]));
            }
            Assert.True(File.Exists(Path.Combine(data, "kept.data")), "a data folder the caller gave stays");
        }
        finally
        {
            // Since the host keeps folders it was given, the test removes both itself, even when
            // an assertion has failed.
            HeadlessHost.DeleteFolder(content);
            HeadlessHost.DeleteFolder(data);
        }
    }

    [Fact]
    public void Without_options_a_host_is_silent_and_starts_its_fake_clock_at_the_fixed_moment()
    {
        using var h = new HeadlessHost(new HeadlessHostOptions());
        Assert.True(h.Host.Audio.IsSilent);
        Assert.Equal(HeadlessHostOptions.DefaultNow, h.Clock.Now);
        Assert.Equal("en", h.Host.Platform.SystemLanguage);
        Assert.Equal(HeadlessHost.DefaultStep, h.StepSeconds);
    }
}
