using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// One upgradable stat of one entity id, bound to the record that holds its level. A raise tells the
/// menu through two hooks (first the focus effect, then the upgrade callback); the record is written
/// 150 ms later. The write is not cancelled with the store: the level is already in the live record.
/// </summary>
public abstract class UpgradableEntity
{
    /// <summary>Milliseconds between a raise and the write of its record.</summary>
    public const int SAVE_DELAY_MS = 150;

    public readonly string entityID;
    public readonly UpgradedStat upgradedStat;
    public readonly ISave save;

    /// <summary>Runs after each raise, with the entity id.</summary>
    public Action<string>? onUpgradeCallback;

    /// <summary>Runs after each raise, before <see cref="onUpgradeCallback"/>, with the id and the stat's type.</summary>
    public Action<string, UpgradedStatType>? applyUpgradeEffect;

    private readonly World _world;

    protected UpgradableEntity(World world, string entityID, UpgradedStat upgradedStat, ISave save)
    {
        _world = world;
        this.entityID = entityID;
        this.upgradedStat = upgradedStat;
        this.save = save;
    }

    public UpgradedStatType Type => upgradedStat.type;

    /// <summary>
    /// Raises the level by one and runs the hooks. At the last row nothing changes, no hook runs and
    /// false is returned, so the caller neither saves nor reports a level that was not bought.
    /// </summary>
    public virtual bool Upgrade()
    {
        if (!upgradedStat.Upgrade())
        {
            _world.Log.Warning($"Upgrade of '{entityID}' ({upgradedStat.type}) refused: it is at its last level.");
            return false;
        }
        Invoke(applyUpgradeEffect, upgradedStat.type);
        Invoke(onUpgradeCallback);
        return true;
    }

    public virtual int GetNextCost() => upgradedStat.GetNextCost();

    /// <summary>Writes the entity's record, whole, 150 ms from now.</summary>
    public virtual void SaveData() => _world.Scheduler.DelayedCall(SAVE_DELAY_MS / 1000f, save.SaveData);

    private void Invoke(Action<string>? hooks)
    {
        if (hooks is null) return;
        foreach (var hook in Delegate.EnumerateInvocationList(hooks))
        {
            try { hook(entityID); }
            catch (Exception e) { _world.Log.Error($"An upgrade hook of '{entityID}' failed: {e}"); }
        }
    }

    private void Invoke(Action<string, UpgradedStatType>? hooks, UpgradedStatType type)
    {
        if (hooks is null) return;
        foreach (var hook in Delegate.EnumerateInvocationList(hooks))
        {
            try { hook(entityID, type); }
            catch (Exception e) { _world.Log.Error($"An upgrade effect of '{entityID}' failed: {e}"); }
        }
    }
}
