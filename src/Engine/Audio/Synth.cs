namespace Shopfloor.Engine.Audio;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>Makes short sound effects and loops from tones, so no audio files are shipped.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>A tone gliding from one frequency to another, with a short attack and a decay.</summary>
    public static float[] Tone(float startHz, float endHz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, int seed = 1)
    {
        var n = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[n];
        var phase = 0.0;
        var noise = new Random(seed);
        var attack = Math.Min(n / 10, SampleRate / 100);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var hz = startHz + (endHz - startHz) * t;
            phase += hz / SampleRate;
            var p = phase - Math.Floor(phase);
            var v = wave switch
            {
                Waveform.Square => p < 0.5 ? 1.0 : -1.0,
                Waveform.Triangle => 4.0 * Math.Abs(p - 0.5) - 1.0,
                Waveform.Saw => 2.0 * p - 1.0,
                Waveform.Noise => noise.NextDouble() * 2.0 - 1.0,
                _ => Math.Sin(2 * Math.PI * p),
            };
            var env = i < attack ? i / (float)Math.Max(1, attack) : 1f - t;
            samples[i] = (float)(v * env * volume);
        }
        return samples;
    }

    /// <summary>Notes one after another; each entry is a frequency (0 for a rest) and a length in seconds.</summary>
    public static float[] Melody((float Hz, float Seconds)[] notes, Waveform wave = Waveform.Triangle, float volume = 0.25f)
    {
        var parts = new List<float[]>();
        foreach (var (hz, s) in notes) parts.Add(hz <= 0 ? new float[(int)(s * SampleRate)] : Tone(hz, hz, s, wave, volume));
        var total = 0;
        foreach (var p in parts) total += p.Length;
        var result = new float[total];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }

    /// <summary>Adds <paramref name="b"/> into <paramref name="a"/> starting at a sample offset.</summary>
    public static float[] Mix(float[] a, float[] b, int offset = 0)
    {
        var result = new float[Math.Max(a.Length, offset + b.Length)];
        a.CopyTo(result, 0);
        for (var i = 0; i < b.Length; i++) result[offset + i] = Math.Clamp(result[offset + i] + b[i], -1f, 1f);
        return result;
    }
}
