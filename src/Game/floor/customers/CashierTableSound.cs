using Shopfloor.Engine.Audio;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// The cashier's payment sound: one per unit paid, but at most one clip a frame, so a customer paying a
/// big bill at once does not stack hundreds of clips.
/// </summary>
public sealed class CashierTableSound : SoundEFXBase
{
    public AudioClip? soundPurchase;

    private long _lastFrame = -1;

    /// <summary>Payment sounds asked for since the table was made.</summary>
    public int PurchaseCount { get; private set; }

    public void PurchaseSound()
    {
        PurchaseCount++;
        var frame = World.Time.FrameCount;
        if (frame == _lastFrame) return;
        _lastFrame = frame;
        PlaySound(soundPurchase);
    }
}
