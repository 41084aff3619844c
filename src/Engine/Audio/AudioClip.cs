namespace Shopfloor.Engine.Audio;

/// <summary>Mono samples in -1..1 at a sample rate; sounds are synthesised into these at start.</summary>
public sealed class AudioClip
{
    public AudioClip(string key, float[] samples, int sampleRate = 22050)
    {
        Key = key;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Key { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Back-end data (a loaded sound) cached on the clip.</summary>
    public object? BackendHandle { get; set; }
}
