/*
 * Runs a countdown whose remaining time lives in the saved record, so a link built on a loaded
 * record continues from the stored value. Two handlers share each tick: one lowers the time and
 * checks for completion, the other saves periodically. Both stand still until the link may check,
 * and both stay subscribed until Dispose.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>
/// Counts the record's <c>startBoosterIntervalTime</c> down while it may check, completes at 0 or less,
/// and writes "GameValueData" every <see cref="_saveTimeInterval"/> seconds meanwhile.
/// </summary>
public sealed class DelaySaveTimeConditionValidation : ConditionValidation
{
    private readonly GameValueDataSave _gameValueDataSave;
    private readonly float _saveTimeInterval = 10f;
    public float elapsedTime;
    private readonly EventHandler<OnFloatTickEventArgs> _countStep;
    private readonly EventHandler<OnFloatTickEventArgs> _saveStep;
    private bool _subscribed;

    public DelaySaveTimeConditionValidation(World world, GameValueDataSave record, ConditionValidation? next, float saveInterval) : base(world, next)
    {
        _gameValueDataSave = record ?? throw new ArgumentNullException(nameof(record));
        _saveTimeInterval = saveInterval;
        _countStep = CountStep;
        _saveStep = SaveStep;
        TimeTickSystem.Create(world);
        // Counting is subscribed before saving, so in normal event order a save writes the time
        // already lowered by the same tick.
        TimeTickSystem.OnDecimalTick += _countStep;
        TimeTickSystem.OnDecimalTick += _saveStep;
        _subscribed = true;
    }

    private void CountStep(object? sender, OnFloatTickEventArgs e)
    {
        if (!canCheckValidation) return;
        _gameValueDataSave.SerializedSaveData.startBoosterIntervalTime -= e.tick;
        // A record that starts at 0 or below completes on the first tick that may check.
        if (_gameValueDataSave.SerializedSaveData.startBoosterIntervalTime <= 0f) InvokeOnComplete();
    }

    private void SaveStep(object? sender, OnFloatTickEventArgs e)
    {
        if (!canCheckValidation) return;
        elapsedTime += e.tick;
        if (elapsedTime < _saveTimeInterval) return;
        // Restarts from zero, dropping any excess: with an interval of 10 and ticks of 3, it saves
        // on every fourth tick.
        elapsedTime = 0f;
        GameValueRecordWrite.Save(world, _gameValueDataSave);
    }

    public override void Dispose()
    {
        if (!_subscribed) return;
        TimeTickSystem.OnDecimalTick -= _countStep;
        TimeTickSystem.OnDecimalTick -= _saveStep;
        _subscribed = false;
    }
}
