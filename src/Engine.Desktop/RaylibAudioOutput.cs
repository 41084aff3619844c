using System.Runtime.InteropServices;
using Raylib_cs;
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Plays engine clips on Raylib's audio device. A clip becomes a sound (with a few aliases, so the
/// same one-shot can overlap itself) the first time it plays, cached on <see cref="AudioClip.BackendHandle"/>;
/// music streams from an in-memory WAV so it loops without a gap. When no device opens, everything is
/// silent. Call <see cref="Update"/> once a frame to keep music fed.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Log _log;
    private readonly List<ClipBackend> _loaded = new();
    private readonly HashSet<AudioClip> _reported = new();
    private ClipBackend? _music;
    private float _musicVolume = 1f;
    private bool _disposed;

    private RaylibAudioOutput(Log log, bool available)
    {
        _log = log;
        IsAvailable = available;
    }

    /// <summary>False when the machine has no audio device; the output then stays silent.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Opens the default audio device. <paramref name="quietly"/> hides Raylib's own lines while it tries.</summary>
    public static RaylibAudioOutput Open(Log log, Action<bool>? quietly = null)
    {
        if (AudioDeviceProbe.SeemsAbsent())
        {
            log.Info("No audio device; sound is off.");
            return new RaylibAudioOutput(log, false);
        }
        quietly?.Invoke(true);
        try { Raylib.InitAudioDevice(); }
        finally { quietly?.Invoke(false); }
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Info("No audio device; sound is off.");
        return new RaylibAudioOutput(log, ready);
    }

    /// <summary>
    /// Makes the samples of clips not made yet on a background thread, so their first play finds them
    /// ready; a clip played before its turn is made on the spot (the thread then skips it). Nothing
    /// happens without a device, since nothing will play.
    /// </summary>
    public Task PrepareInBackground(IReadOnlyList<AudioClip> clips)
    {
        if (!IsAvailable || clips.Count == 0) return Task.CompletedTask;
        return Task.Run(() =>
        {
            foreach (var clip in clips)
            {
                if (Volatile.Read(ref _disposed)) return;
                _ = clip.Samples;
            }
        });
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        var backend = Backend(clip);
        if (backend is null || !backend.EnsureSound(_log)) return;
        var voice = backend.NextVoice();
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        _musicVolume = volume;
        var backend = Backend(clip);
        if (backend is null) return;
        if (_music != null && _music != backend) Raylib.StopMusicStream(_music.Music);
        _music = null;
        if (!backend.EnsureMusic(_log)) return;
        backend.SetLooping(loop);
        Raylib.SetMusicVolume(backend.Music, volume);
        Raylib.StopMusicStream(backend.Music);
        Raylib.PlayMusicStream(backend.Music);
        _music = backend;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = volume;
        if (_music != null) Raylib.SetMusicVolume(_music.Music, volume);
    }

    public void StopMusic()
    {
        if (_music is null) return;
        Raylib.StopMusicStream(_music.Music);
        _music = null;
    }

    /// <summary>Refills the music stream's buffers; once a frame.</summary>
    public void Update()
    {
        if (_music != null) Raylib.UpdateMusicStream(_music.Music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _music = null;
        foreach (var b in _loaded) b.Unload();
        _loaded.Clear();
        if (IsAvailable) Raylib.CloseAudioDevice();
        IsAvailable = false;
    }

    private ClipBackend? Backend(AudioClip clip)
    {
        if (!IsAvailable) return null;
        if (clip.Samples.Length == 0)
        {
            if (clip.MakeError is { } error && _reported.Add(clip)) _log.Warning($"Sound '{clip.Key}' could not be made: {error.Message}");
            return null;
        }
        // A handle left by an earlier output (a reopened device) is stale: replace it.
        if (clip.BackendHandle is ClipBackend mine && mine.Owner == this) return mine;
        var backend = new ClipBackend(this, clip);
        clip.BackendHandle = backend;
        _loaded.Add(backend);
        return backend;
    }

    /// <summary>The native sound and music made from one clip.</summary>
    private sealed class ClipBackend
    {
        private readonly AudioClip _clip;
        private readonly Sound[] _voices = new Sound[VoicesPerClip];
        private int _voiceCount;
        private int _next;
        private IntPtr _wavBytes;
        private Music _music;
        private bool _hasMusic;

        public ClipBackend(RaylibAudioOutput owner, AudioClip clip)
        {
            Owner = owner;
            _clip = clip;
        }

        public RaylibAudioOutput Owner { get; }
        public Music Music => _music;

        public unsafe bool EnsureSound(Log log)
        {
            if (_voiceCount > 0) return true;
            var pcm = new short[_clip.Samples.Length];
            PcmAudio.ToPcm16(_clip.Samples, pcm);
            Sound sound;
            fixed (short* data = pcm)
            {
                // Raylib copies the samples into the sound, so the managed buffer may go.
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)_clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            if (!Raylib.IsSoundValid(sound))
            {
                log.Warning($"Sound '{_clip.Key}' could not be loaded.");
                return false;
            }
            _voices[0] = sound;
            _voiceCount = 1;
            for (var i = 1; i < VoicesPerClip; i++) _voices[_voiceCount++] = Raylib.LoadSoundAlias(sound);
            return true;
        }

        public Sound NextVoice()
        {
            // Prefer a voice that is free; otherwise cut the oldest.
            for (var i = 0; i < _voiceCount; i++)
            {
                var v = _voices[(_next + i) % _voiceCount];
                if (!Raylib.IsSoundPlaying(v))
                {
                    _next = (_next + i + 1) % _voiceCount;
                    return v;
                }
            }
            var oldest = _voices[_next];
            _next = (_next + 1) % _voiceCount;
            Raylib.StopSound(oldest);
            return oldest;
        }

        public unsafe bool EnsureMusic(Log log)
        {
            if (_hasMusic) return true;
            var wav = PcmAudio.EncodeWav(_clip.Samples, _clip.SampleRate);
            // The stream reads the WAV bytes while it plays, so they live in native memory until unloaded.
            _wavBytes = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)_wavBytes, wav.Length));
            fixed (byte* type = ".wav\0"u8)
            {
                _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)_wavBytes, wav.Length);
            }
            if (!Raylib.IsMusicValid(_music))
            {
                NativeMemory.Free((void*)_wavBytes);
                _wavBytes = IntPtr.Zero;
                log.Warning($"Music '{_clip.Key}' could not be loaded.");
                return false;
            }
            _hasMusic = true;
            return true;
        }

        public void SetLooping(bool loop) => _music.Looping = loop;

        public unsafe void Unload()
        {
            for (var i = _voiceCount - 1; i >= 1; i--) Raylib.UnloadSoundAlias(_voices[i]);
            if (_voiceCount > 0) Raylib.UnloadSound(_voices[0]);
            _voiceCount = 0;
            if (_hasMusic)
            {
                Raylib.UnloadMusicStream(_music);
                _hasMusic = false;
            }
            if (_wavBytes != IntPtr.Zero)
            {
                NativeMemory.Free((void*)_wavBytes);
                _wavBytes = IntPtr.Zero;
            }
            if (_clip.BackendHandle == this) _clip.BackendHandle = null;
        }
    }
}
