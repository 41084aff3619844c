using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>Developer key of the store's growth: F8 adds <see cref="amount"/> money, to open areas before the floor earns any.</summary>
public sealed class UnlockDevKeys : Component
{
    public Key moneyKey = Key.F8;
    public int amount = 100;

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(moneyKey)) return;
        World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER).AddMoney(amount);
        World.Log.Info($"Developer key: {amount} money added.");
    }
}
