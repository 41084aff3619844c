using Shopfloor.Engine.Core;
using Shopfloor.Platform.Device;
using Shopfloor.Platform.Review;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>The store-review prompt and the store page, through the device's review service.</summary>
public sealed class RateManager : Component
{
    public const string StorePagePrefix = "market://details?id=";

    /// <summary>The game's package id on the store.</summary>
    public string applicationId = "com.shopfloor.game";

    public IInAppReview? _reviewManager;

    /// <summary>Requests the review flow and, when granted, launches it; a failure ends silently.</summary>
    public async void OpenPromptReview()
    {
        World.Log.Info("show rate");
        _reviewManager = DeviceServices.Review(World);
        var review = _reviewManager;
        try
        {
            var request = await review.RequestReviewFlowAsync();
            if (request.Error != ReviewErrorCode.NoError || request.Info is null) return;
            await review.LaunchReviewFlowAsync(request.Info);
        }
        catch (Exception e)
        {
            World.Log.Warning($"Review prompt failed: {e.Message}");
        }
    }

    public void OpenStoreReview() => DeviceServices.StorePage(World).Open(StorePagePrefix + applicationId);

    /// <summary>The review flow with its result: true when both steps went through.</summary>
    public async void LaunchInAppReview(Action<bool>? callback)
    {
        var review = _reviewManager = DeviceServices.Review(World);
        var log = World.Log;
        var who = GetType().FullName;
        try
        {
            var request = await review.RequestReviewFlowAsync();
            if (request.Error != ReviewErrorCode.NoError || request.Info is null)
            {
                log.Error(who + " : Reuqest Error : " + request.Error);
                callback?.Invoke(false);
                return;
            }
            var launch = await review.LaunchReviewFlowAsync(request.Info);
            if (launch != ReviewErrorCode.NoError)
            {
                log.Error(who + " : Launch Error : " + launch);
                callback?.Invoke(false);
                return;
            }
            callback?.Invoke(true);
        }
        catch (Exception e)
        {
            log.Error($"{who} : review failed : {e.Message}");
            callback?.Invoke(false);
        }
    }
}
