using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>Opens the review prompt each time the chosen unlock is done.</summary>
public sealed class GameRate : Component
{
    public RateManager? rateManager;
    public string idUnlockShowRate = "";
    public StringGameEvent? EV_Unlock;

    private Action<string>? _onUnlock;

    protected override void Awake()
    {
        EV_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        rateManager ??= GetComponent<RateManager>();
        _onUnlock = OnUnlock;
    }

    protected override void OnEnable() => EV_Unlock?.AddListener(_onUnlock!);

    protected override void OnDisable() => EV_Unlock?.RemoveListener(_onUnlock!);

    private void OnUnlock(string id)
    {
        if (idUnlockShowRate.Length == 0 || id != idUnlockShowRate) return;
        World.Log.Info("Show Rate");
        rateManager?.OpenPromptReview();
    }
}
