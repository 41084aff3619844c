/*
 * Covers the desktop back end's helpers that work without a window or a sound device: key mapping,
 * colour counting, PCM and WAV encoding, and the display checks. Most of them are plain functions
 * from input to result, so the tests are tables of cases. DisplayProbe takes environment values
 * and file-system lookups as arguments, which lets the tests describe a machine instead of
 * depending on the one they run on.
 */
using System.Buffers.Binary;
using Shopfloor.Engine.Desktop;
using Shopfloor.Engine.Input;

namespace Shopfloor.Engine.Tests.Desktop;

public class DesktopHelpersTests
{
    [Fact]
    public void EveryEngineKeyHasItsOwnRaylibKey()
    {
        // Raylib's key codes: ASCII for letters and digits, GLFW's numbers for the rest, 0 for none.
        var seen = new HashSet<int>();
        foreach (var key in Enum.GetValues<Key>())
        {
            // None is left out because it alone may map to 0, which is checked at the end.
            if (key == Key.None) continue;
            var raylib = (int)KeyMap.ToRaylib(key);
            Assert.NotEqual(0, raylib);
            // Add returns false for a number already in the set, so two engine keys sharing a code
            // fail here with the second one named.
            Assert.True(seen.Add(raylib), $"{key} shares Raylib key {raylib}");
        }
        Assert.Equal('W', (int)KeyMap.ToRaylib(Key.W));
        Assert.Equal('7', (int)KeyMap.ToRaylib(Key.Digit7));
        Assert.Equal(300, (int)KeyMap.ToRaylib(Key.F11));
        Assert.Equal(265, (int)KeyMap.ToRaylib(Key.Up));
        Assert.Equal(0, (int)KeyMap.ToRaylib(Key.None));
    }

    /// <summary>
    /// Pixels are four bytes in RGBA order and the result is the number of different RGB triples.
    /// In the fourth row, black, white and (0, 0, 1) differ and the second black adds nothing, so
    /// the count is 3.
    /// </summary>
    public static TheoryData<byte[], int> Pictures => new()
    {
        { Array.Empty<byte>(), 0 },
        { new byte[] { 10, 20, 30, 255, 10, 20, 30, 255 }, 1 },
        { new byte[] { 10, 20, 30, 255, 10, 20, 30, 0 }, 1 },   // alpha does not count
        { new byte[] { 0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 1, 255, 0, 0, 0, 255 }, 3 },
        { new byte[] { 1, 2, 3, 255, 4, 5 }, 1 },                // a torn last pixel is ignored
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void ColourCountTellsABlankPictureFromADrawnOne(byte[] rgba, int expected)
    {
        Assert.Equal(expected, ColorCounter.CountDistinctRgb(rgba));
    }

    /// <summary>
    /// Both signs scale by 32767, so -1 gives -32767 and the range stays symmetric. Half scale is
    /// 16383.5 and rounds to 16384; values beyond 1 are clamped, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(float.NaN, 0)]
    public void SamplesBecomeClampedSixteenBitPcm(float sample, short expected)
    {
        Assert.Equal(expected, PcmAudio.ToPcm16(sample));
    }

    [Fact]
    public void WavImageHasAValidMonoHeaderAndTheSamples()
    {
        var wav = PcmAudio.EncodeWav(new[] { 0f, 1f, -1f }, 22050);
        var s = wav.AsSpan();
        // A 44-byte header, then three samples of two bytes each.
        Assert.Equal(44 + 6, wav.Length);
        Assert.True(s[..4].SequenceEqual("RIFF"u8));
        // The RIFF size leaves out the tag and the size field itself, hence 8 less than the file:
        // 42 here.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.True(s[8..16].SequenceEqual("WAVEfmt "u8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second: 22050 samples of two bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        // Sample data begins at byte 44, so the third sample sits at 48.
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(s[48..]));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", null, false)]
    [InlineData(null, "wayland-0", false)] // Raylib's window library here speaks X11 only
    [InlineData(":0", null, true)]
    [InlineData(":0.1", null, true)]
    [InlineData(":7", null, false)]        // no such server socket
    [InlineData("otherhost:0", null, true)] // remote: cannot be checked, so it is tried
    public void WindowIsOnlyTriedWhereThereIsADisplay(string? display, string? wayland, bool expectWindow)
    {
        // The described machine has one X server socket, X0. Display ":0.1" still leads to it
        // because the part after the dot is a screen number, whereas ":7" would need X7.
        var problem = DisplayProbe.Problem(display, wayland, folder => folder == "/tmp/.X11-unix", file => file == "/tmp/.X11-unix/X0");
        Assert.Equal(expectWindow, problem is null);
    }

    [Theory]
    [InlineData(null, "card0,renderD128", true)]
    [InlineData(null, "renderD128", true)]
    [InlineData(null, "", false)] // no GPU device (Xvfb, a container): software rendering
    [InlineData(null, "by-path", false)]
    [InlineData("1", "card0,renderD128", false)] // software rendering forced
    [InlineData("0", "card0", true)]
    public void MultisamplingIsAskedForOnlyWhereAGpuDrawsIt(string? alwaysSoftware, string devices, bool expected)
    {
        var names = devices.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Device names are offered only for /dev/dri, so the probe has to look in that folder to
        // find them. An empty list splits into no names at all.
        Assert.Equal(expected, DisplayProbe.WantsMultisampling(alwaysSoftware, folder => folder == "/dev/dri" ? names : []));
    }
}
