/*
 * Passes sound requests from game code to a replaceable output, which starts as one that does
 * nothing. AudioSystem filters out null clips and limits volumes before calling the output, and it
 * keeps the music volume so that later tracks start at it.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Audio;

/// <summary>Where sound goes. The desktop back end plays it; the default is silent.</summary>
public interface IAudioOutput
{
    void PlayOneShot(AudioClip clip, float volume);
    void PlayMusic(AudioClip clip, float volume, bool loop);
    void SetMusicVolume(float volume);
    void StopMusic();
}

public sealed class SilentAudioOutput : IAudioOutput
{
    public void PlayOneShot(AudioClip clip, float volume) { }
    public void PlayMusic(AudioClip clip, float volume, bool loop) { }
    public void SetMusicVolume(float volume) { }
    public void StopMusic() { }
}

/// <summary>One-shots and looping music at a volume (0..1). Silent when the machine has no audio device.</summary>
public sealed class AudioSystem
{
    private float _musicVolume = 1f;

    internal AudioSystem(World world) { }

    public IAudioOutput Output { get; set; } = new SilentAudioOutput();
    public AudioClip? CurrentMusic { get; private set; }
    public int OneShotsPlayed { get; private set; }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            // Clamped before it is stored, so 1.5 becomes 1 both for the current output and for
            // the next PlayMusic call.
            _musicVolume = Math.Clamp(value, 0f, 1f);
            Output.SetMusicVolume(_musicVolume);
        }
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null || volume <= 0f) return;
        // Counts requests handed to the output, so it rises with the silent output too, but not
        // for a null clip or zero volume.
        OneShotsPlayed++;
        Output.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f));
    }

    public void PlayMusic(AudioClip? clip, bool loop = true)
    {
        if (clip is null) return;
        CurrentMusic = clip;
        Output.PlayMusic(clip, _musicVolume, loop);
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        Output.StopMusic();
    }
}
