using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Notify;
using Shopfloor.Platform.Review;

namespace Shopfloor.Game.Tests.Boot;

public sealed class NotificationTests
{
    /// <summary>
    /// The boundary is inclusive: at 21:00 exactly the reminder is still today's, and at 21:01 it
    /// moves one day on. As the date is 31 March, that case also crosses into 1 April.
    /// </summary>
    [Theory]
    [InlineData(20, 59, 0)]
    [InlineData(21, 0, 0)]
    [InlineData(21, 1, 1)]
    [InlineData(0, 0, 0)]
    public void TheDailyReminderIsAtNineInTheEveningTodayOrElseTomorrow(int hour, int minute, int days)
    {
        using var game = new BootTestHost(localNow: new DateTime(2025, 3, 31, hour, minute, 0));
        game.BootToStore();

        var (_, reminder) = Assert.Single(game.Notifications.Scheduled);
        Assert.Equal(new DateTime(2025, 3, 31, 21, 0, 0).AddDays(days), reminder.FireTime);
        Assert.Equal(TimeSpan.FromDays(1), reminder.RepeatInterval);
        Assert.Equal(LocalNotificationManager.DEFAULT_CHANNEL_ID, reminder.ChannelId);
        // The title may be any of these three, so the test does not depend on which one is picked.
        Assert.Contains(reminder.Title, new[] { "Your income is ready!", "Your kitchen is growing", "Your kitchen is on fire!" });
    }

    [Fact]
    public void ALanguageChangeReplacesTheReminderInsteadOfAddingOne()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var language = game.Channel<GameEvent>(EventChannels.ev_SetingLanguage);
        // The boot has already scheduled one reminder, so two raises would leave three entries if
        // the old one were not removed first.
        language.Raise();
        language.Raise();
        Assert.Single(game.Notifications.Scheduled);
    }

    [Fact]
    public void ReturningFromTheBackgroundClearsTheScheduleAndGoingThereDoesNot()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        game.World.NotifyPause(true);
        game.Step();
        Assert.Single(game.Notifications.Scheduled);
        game.World.NotifyPause(false);
        game.Step();
        Assert.Empty(game.Notifications.Scheduled);
    }

    [Fact]
    public void OnlyTheChosenUnlockOpensTheReviewPromptAndItOpensEachTime()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        // Sets the id here so the test does not depend on the one the scene carries.
        game.World.FindObjectOfType<GameRate>()!.idUnlockShowRate = "S1_Cashier";
        var unlock = game.Channel<StringGameEvent>(EventChannels.EV_Unlock);

        unlock.Raise("S1_Tree");
        game.RunFor(0.5);
        Assert.Equal(0, game.Review.RequestCount);

        unlock.Raise("S1_Cashier");
        game.RunFor(0.5);
        // The same unlock is raised again on purpose: the prompt keeps no memory of having been
        // shown, so both counts reach two.
        unlock.Raise("S1_Cashier");
        game.RunFor(0.5);
        Assert.Equal(2, game.Review.RequestCount);
        Assert.Equal(2, game.Review.LaunchCount);
        Assert.Equal(2, game.Lines.Count("Show Rate"));
    }

    [Fact]
    public void AFailedReviewRequestEndsSilentlyWithoutALaunch()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        // A failed request must end the flow before the launch step, and without an error line in
        // the log.
        game.Review.RequestError = ReviewErrorCode.NetworkError;
        game.World.FindObjectOfType<RateManager>()!.OpenPromptReview();
        game.RunFor(0.5);
        Assert.Equal(1, game.Review.RequestCount);
        Assert.Equal(0, game.Review.LaunchCount);
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void TheReviewWithACallbackReportsWhichStepFailed()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var rate = game.World.FindObjectOfType<RateManager>()!;
        var results = new List<bool>();
        // Here the request succeeds and only the launch fails, so the callback gets false and an
        // error is logged. With the error cleared, the second call reports true.
        game.Review.LaunchError = ReviewErrorCode.InternalError;
        rate.LaunchInAppReview(results.Add);
        game.RunFor(0.5);
        game.Review.LaunchError = ReviewErrorCode.NoError;
        rate.LaunchInAppReview(results.Add);
        game.RunFor(0.5);

        Assert.Equal(new[] { false, true }, results);
        Assert.True(game.Lines.Contains(Engine.Logging.LogLevel.Error, "RateManager : Launch Error : InternalError"));
    }
}
