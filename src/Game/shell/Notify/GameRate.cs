/*
 * Listens on the unlock channel and asks the RateManager for the review prompt when the raised id
 * equals idUnlockShowRate. Awake fills in only what was not assigned beforehand.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>Opens the review prompt each time the chosen unlock is done.</summary>
public sealed class GameRate : Component
{
    public RateManager? rateManager;
    public string idUnlockShowRate = "";
    public StringGameEvent? EV_Unlock;

    protected override void Awake()
    {
        EV_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        rateManager ??= GetComponent<RateManager>();
        this.ListenWhileEnabled(EV_Unlock, OnUnlock);
    }

    private void OnUnlock(string id)
    {
        // The length test comes first, so an unset id matches no unlock, not even one raised with
        // an empty id.
        if (idUnlockShowRate.Length == 0 || id != idUnlockShowRate) return;
        World.Log.Info("Show Rate");
        rateManager?.OpenPromptReview();
    }
}
