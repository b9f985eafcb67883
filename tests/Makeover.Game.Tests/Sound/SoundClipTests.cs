/*
 * Reads the sound files in the content folder and checks their format and length without starting
 * a game. Clips supplies the paths, the theory opens each file, and ReadWav takes the format and
 * duration from its header. The permitted length depends on the use: music, loop or short effect.
 */
using System.Buffers.Binary;
using Makeover.Engine.Platform;
using Makeover.Game.Core;
using Makeover.Game.Core.Sound;

namespace Makeover.Game.Tests.Sound;

/// <summary>The committed clips are what the sound script promises: small mono WAV files of the right lengths.</summary>
public sealed class SoundClipTests
{
    /// <summary>
    /// File names without folder or extension. A new looping effect must be added here, or it is
    /// held to the one-second limit for short sounds.
    /// </summary>
    static readonly HashSet<string> Loops =
        ["rub", "rubtowel", "water", "mix", "cutnails", "friction", "scissors", "hairdryer"];

    /// <summary>
    /// Effects come from the enum, so new ones are covered by themselves. The music and the
    /// screenshot sound are not taken from it and are added by hand.
    /// </summary>
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var e in Enum.GetValues<VideoEffect>()) data.Add(AudioSourceManager.ClipPath(e));
        data.Add(GameManager.MusicClip);
        data.Add("MakeUp/Videos/ScreenShoot.wav");
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_a_22050_Hz_mono_16_bit_wav_of_a_fitting_length(string clip)
    {
        var file = new FileResourceStore(FileResourceStore.FindContentRoot()).PhysicalPath(clip);
        Assert.True(file != null, $"{clip} is missing: run tools/make-sounds.sh");
        var bytes = File.ReadAllBytes(file!);
        var (rate, channels, bits, seconds) = ReadWav(bytes);

        Assert.Equal((22050, 1, 16), (rate, channels, bits));
        var name = Path.GetFileNameWithoutExtension(clip);
        if (clip == GameManager.MusicClip) Assert.InRange(seconds, 8, 12);
        else if (Loops.Contains(name)) Assert.InRange(seconds, 2, 4);
        else Assert.InRange(seconds, 0.03, 1.0);
    }

    /// <summary>
    /// Walks the chunks of the file instead of assuming a fixed header, so extra chunks before the
    /// sound data do no harm.
    /// </summary>
    static (int Rate, int Channels, int Bits, double Seconds) ReadWav(byte[] b)
    {
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        // A size of -1 stands for no data chunk found, which the check after the loop reports.
        int rate = 0, channels = 0, bits = 0, dataBytes = -1;
        // The first chunk starts at 12, after "RIFF", the file size and "WAVE". The loop ends when
        // fewer than the 8 bytes of a chunk header are left.
        for (var at = 12; at + 8 <= b.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(b, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 4));
            if (id == "fmt ")
            {
                // Offsets count from the chunk's start: 8 bytes of header and 2 of format tag put
                // the channels at 10, the rate at 12 and the bits at 22.
                channels = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(at + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at + 12));
                bits = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(at + 22));
            }
            else if (id == "data") dataBytes = size;
            // Chunks are padded to an even length and the size leaves the padding out: a chunk of
            // 5 bytes takes 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        Assert.True(dataBytes > 0, "no sound data");
        // At 22050 Hz, mono, 16 bit, a second takes 44100 bytes, so 88200 bytes last 2 seconds.
        return (rate, channels, bits, dataBytes / (double)(rate * channels * bits / 8));
    }
}
