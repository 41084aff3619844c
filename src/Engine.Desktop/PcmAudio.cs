/*
 * Converts samples through the scalar ToPcm16, which both the span overload and the WAV encoder
 * call, so a clip gets the same 16-bit values either way.
 */
using System.Buffers.Binary;

namespace Shopfloor.Engine.Desktop;

/// <summary>Turns engine clips (float samples in -1..1) into 16-bit PCM and WAV bytes for the audio device.</summary>
public static class PcmAudio
{
    public const int WavHeaderSize = 44;

    public static short ToPcm16(float sample)
    {
        // Clamp passes NaN through and casting it to short has no defined result, so it becomes
        // silence.
        if (float.IsNaN(sample)) return 0;
        // Scaling by 32767 keeps both ends in range: 1 gives 32767 and -1 gives -32767.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }

    /// <summary>
    /// The target must be at least as long as the samples; extra slots stay untouched.
    /// </summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++) pcm[i] = ToPcm16(samples[i]);
    }

    /// <summary>A mono 16-bit WAV file image of the samples.</summary>
    public static byte[] EncodeWav(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[WavHeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts the bytes after this field, the 44-byte header less 8 plus the data: 3 samples
        // give 42.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(WavHeaderSize + i * 2)..], ToPcm16(samples[i]));
        return bytes;
    }
}
