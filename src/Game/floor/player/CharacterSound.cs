/*
 * Plays each sound as a one-shot through the world's audio, with a clip per event and one volume
 * shared by them.
 */
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>The player's pick-up, throw and money sounds.</summary>
public sealed class CharacterSound : Component
{
    public AudioClip? collectItem;
    public AudioClip? thrownItem;
    public AudioClip? collectMoney;
    /// <summary>
    /// Read at each call, so a new value applies from the next sound on.
    /// </summary>
    public float volume = 1f;

    public void PlayCollectItem() => World.Audio.PlayOneShot(collectItem, volume);
    public void PlayThrownItem() => World.Audio.PlayOneShot(thrownItem, volume);
    public void PlayCollectMoney() => World.Audio.PlayOneShot(collectMoney, volume);
}
