using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Review;

/// <summary>
/// The desktop stand-in: each step waits a moment on the frame loop, as a round trip to the store
/// would, logs what a phone would show, and succeeds unless told to fail.
/// </summary>
public sealed class LoggedInAppReview : IInAppReview
{
    private readonly World _world;
    private int _requests;

    public LoggedInAppReview(World world, int stepDelayMs = 100)
    {
        _world = world;
        StepDelayMs = stepDelayMs;
    }

    public int StepDelayMs { get; set; }

    /// <summary>When not <see cref="ReviewErrorCode.NoError"/>, requests end with this error.</summary>
    public ReviewErrorCode RequestError { get; set; }

    /// <summary>When not <see cref="ReviewErrorCode.NoError"/>, launches end with this error.</summary>
    public ReviewErrorCode LaunchError { get; set; }

    public int RequestCount => _requests;
    public int LaunchCount { get; private set; }

    public async Task<ReviewRequestResult> RequestReviewFlowAsync()
    {
        var number = ++_requests;
        _world.Log.Info($"In-app review: request #{number}.");
        await _world.Scheduler.Delay(StepDelayMs, default, realtime: true);
        return RequestError == ReviewErrorCode.NoError
            ? new ReviewRequestResult(ReviewErrorCode.NoError, new ReviewInfo(number))
            : new ReviewRequestResult(RequestError, null);
    }

    public async Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info)
    {
        LaunchCount++;
        await _world.Scheduler.Delay(StepDelayMs, default, realtime: true);
        if (LaunchError != ReviewErrorCode.NoError) return LaunchError;
        _world.Log.Info($"In-app review: the rating card of request #{info.RequestNumber} would show now.");
        return ReviewErrorCode.NoError;
    }
}
