using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// A pad's sound: a coin loop while money flows (the clip played again each time it ends), and a one-shot
/// when the area opens, after which the sound object goes back to the pool 3 s later in real time.
/// </summary>
public sealed class UnlockSound : SoundEFXBase
{
    public const float ReturnSeconds = 3f;

    public AudioClip? soundUnlock;
    public AudioClip? soundOpen;
    public bool playingSound;
    public DelayedCall? callback;

    /// <summary>Game time at which the loop plays its clip again.</summary>
    private double _nextLoop;

    public void PlaySoundUnlock()
    {
        if (playingSound) return;
        playingSound = true;
        _nextLoop = 0;
    }

    public void EndSoundUnlock() => playingSound = false;

    public void OpenSound()
    {
        playingSound = false;
        PlaySound(soundOpen);
        callback?.Cancel();
        callback = DelayedCall(ReturnSeconds, () => PoolManager.Recycle(SceneObject), realtime: true);
    }

    protected override void Update()
    {
        if (!playingSound || World.Time.Time < _nextLoop) return;
        PlaySound(soundUnlock);
        var length = soundUnlock?.Length ?? 0f;
        _nextLoop = World.Time.Time + (length > 0.05f ? length : 0.25f);
    }

    protected override void OnDisable()
    {
        callback?.Cancel();
        callback = null;
        playingSound = false;
    }
}
