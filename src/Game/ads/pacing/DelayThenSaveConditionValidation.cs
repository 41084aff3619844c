using Shopfloor.Engine.Core;
using Shopfloor.Game.Config;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>
/// The delay before the first interstitial, counted in play time across runs: the record's
/// <c>timeToStartInterstitialAds</c> holds what is left of the shipped default's value, so play time =
/// default − live, and the delay completes once that reaches the remote start time. It then sets the
/// live value to 0 and saves it, so later runs go straight to the interval. The record is written
/// every 5 s while counting.
/// </summary>
public sealed class DelayThenSaveConditionValidation : ConditionValidation
{
    private readonly GameValueDataSave _savedGameValueDataSave;
    private readonly GameValueDataSave _defaultGameValueDataSave;
    public readonly int saveTimeInterval;
    public float saveElapsedTime;
    private readonly RemoteConfigAdsProp _remoteConfigAdsProp;
    private readonly EventHandler<OnFloatTickEventArgs> _timeStep;
    private readonly EventHandler<OnFloatTickEventArgs> _saveStep;
    private bool _setUp;
    private bool _timeSubscribed;
    private bool _saveSubscribed;

    /// <summary>Seconds left before the first show (negative once past), each counted tick.</summary>
    public event Action<float>? OnDelayProgress;

    public DelayThenSaveConditionValidation(World world, GameValueDataSave saved, GameValueDataSave defaults, ConditionValidation? next)
        : base(world, next)
    {
        _savedGameValueDataSave = saved ?? throw new ArgumentNullException(nameof(saved));
        _defaultGameValueDataSave = defaults ?? throw new ArgumentNullException(nameof(defaults));
        saveTimeInterval = 5;
        _timeStep = TimeStep;
        _saveStep = SaveStep;
        _remoteConfigAdsProp = new RemoteConfigAdsProp(world, AdsConfigConstant.INTERSTITIAL_START_TIME_KEY, AdsConfigConstant.INTERSTITIAL_START_TIME_VALUE);
        _remoteConfigAdsProp.OnFetchErrorEvent += SetUp;
        _remoteConfigAdsProp.OnFetchSuccessEvent += SetUp;
        _remoteConfigAdsProp.Initialize();
    }

    /// <summary>The start value has arrived and the delay listens to the shared tick.</summary>
    public bool IsCounting => _timeSubscribed;

    private void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        TimeTickSystem.Create(world);
        TimeTickSystem.OnDecimalTick += _timeStep;
        TimeTickSystem.OnDecimalTick += _saveStep;
        _timeSubscribed = _saveSubscribed = true;
    }

    private void TimeStep(object? sender, OnFloatTickEventArgs e)
    {
        if (!canCheckValidation || isComplete) return;
        _savedGameValueDataSave.SerializedSaveData.timeToStartInterstitialAds -= e.tick;
        var start = _remoteConfigAdsProp.GetConfigValue();
        var elapsed = _defaultGameValueDataSave.SerializedSaveData.timeToStartInterstitialAds - _savedGameValueDataSave.SerializedSaveData.timeToStartInterstitialAds;
        OnDelayProgress?.Invoke(start - elapsed);
        if (elapsed < start) return;
        Unsubscribe();
        _savedGameValueDataSave.SerializedSaveData.timeToStartInterstitialAds = 0f;
        GameValueRecordWrite.Save(world, _savedGameValueDataSave);
        InvokeOnComplete();
    }

    private void SaveStep(object? sender, OnFloatTickEventArgs e)
    {
        if (!canCheckValidation || isComplete) return;
        saveElapsedTime += e.tick;
        if (saveElapsedTime < saveTimeInterval) return;
        GameValueRecordWrite.Save(world, _savedGameValueDataSave);
        saveElapsedTime = 0f;
    }

    private void Unsubscribe()
    {
        if (_timeSubscribed) TimeTickSystem.OnDecimalTick -= _timeStep;
        if (_saveSubscribed) TimeTickSystem.OnDecimalTick -= _saveStep;
        _timeSubscribed = _saveSubscribed = false;
    }

    public override void Dispose() => Unsubscribe();
}
