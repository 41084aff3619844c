namespace Shopfloor.Engine.Audio;

/// <summary>
/// Mono samples in -1..1 at a sample rate. A synthesised clip is made the first time its samples are asked
/// for (when it first plays, or earlier on a back end's background thread), so a silent or headless run
/// never makes it. Safe to make from any thread; a second caller waits for the first.
/// </summary>
public sealed class AudioClip
{
    private readonly object _gate = new();
    private Func<float[]>? _make;
    private float[]? _samples;

    public AudioClip(string key, float[] samples, int sampleRate = 22050)
    {
        Key = key;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose samples <paramref name="make"/> computes on first use.</summary>
    public AudioClip(string key, Func<float[]> make, int sampleRate = 22050)
    {
        Key = key;
        _make = make;
        SampleRate = sampleRate;
    }

    public string Key { get; }
    public int SampleRate { get; }

    /// <summary>True once the samples exist (made, or given).</summary>
    public bool IsMade => Volatile.Read(ref _samples) != null;

    /// <summary>Why making the samples failed (the clip is then silent), or null.</summary>
    public Exception? MakeError { get; private set; }

    /// <summary>The samples, made now if they were not yet; empty when making them failed.</summary>
    public float[] Samples => Volatile.Read(ref _samples) ?? Make();

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Back-end data (a loaded sound) cached on the clip.</summary>
    public object? BackendHandle { get; set; }

    private float[] Make()
    {
        lock (_gate)
        {
            if (_samples != null) return _samples;
            float[] made;
            try { made = _make?.Invoke() ?? Array.Empty<float>(); }
            catch (Exception e)
            {
                MakeError = e;
                made = Array.Empty<float>();
            }
            _make = null;
            Volatile.Write(ref _samples, made);
            return made;
        }
    }
}
