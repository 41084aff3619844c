/*
 * Pins the exact output of the number and time formatters, the vector conversion and the coin
 * spin. Most tests are tables of inputs and expected texts that include negative or oversized
 * values; only the spin needs a world.
 */
using System.Numerics;
using Shopfloor.Game.Shell.Utils;
using WendimoorGames;

namespace Shopfloor.Game.Tests.Shell;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(7, "7")]
    [InlineData(199, "199")]
    [InlineData(250, "250")]
    [InlineData(-3, "-3")]
    public void WholeNumberTextsAreTheNumber(int n, string text)
    {
        Assert.Equal(text, StringNumber.IntToText(n));
        // The fraction is cut toward zero: 7.75 reads "7" and -3.75 reads "-3", not "-4".
        Assert.Equal(text, StringNumber.ToIntText(n + 0.75f * Math.Sign(n)));
    }

    [Fact]
    public void CachedNumberTextsAreTheSameObjectEveryTime() =>
        Assert.Same(StringNumber.IntToText(42), StringNumber.IntToText(42));

    /// <summary>
    /// Values outside the range are clamped, not wrapped: 75 gives "59", not "15".
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(75, "59")]
    [InlineData(-1, "00")]
    public void TwoDigitTextsAreHeldToZeroToFiftyNine(int n, string text) => Assert.Equal(text, StringNumber.IntToTimeText(n));

    /// <summary>
    /// Input is held to 0 to 100 and cut, not rounded, to a tenth, so 0.05 gives "0.00"; the second
    /// decimal stays 0.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "12.30")]
    [InlineData(16.1f, "16.10")]
    [InlineData(0.05f, "0.00")]
    [InlineData(100.04f, "100.00")]
    [InlineData(150f, "100.00")]
    [InlineData(-4f, "0.00")]
    public void PercentagesReadToTheirTenth(float p, string text) => Assert.Equal(text, StringNumber.PercentageToText(p));

    /// <summary>
    /// Minutes run past 60 without turning into hours (3700 s = 61 * 60 + 40), and negative
    /// durations read as zero.
    /// </summary>
    [Theory]
    [InlineData(75f, "1 分", "01m 15s")]
    [InlineData(605f, "10 分", "10m 05s")]
    [InlineData(3700f, "61 分", "61m 40s")]
    [InlineData(-5f, "0 分", "00m 00s")]
    public void DurationTextsCountWholeMinutes(float seconds, string minutes, string minutesAndSeconds)
    {
        Assert.Equal(minutes, TimeUtils.FormatTimeMin(seconds));
        Assert.Equal(minutesAndSeconds, TimeUtils.FormatTimeMinAndSeconds(seconds));
    }

    [Fact]
    public void SecondsToMinuteTextSplitsMinutesAndSeconds() => Assert.Equal("2m 5s", StringNumber.SecondsToMinuteText(125));

    [Fact]
    public void SerializableVectorConvertsBothWaysAndPrintsAsAList()
    {
        SerializableVector3 v = new Vector3(1.5f, -2f, 3f);
        Vector3 back = v;
        Assert.Equal(new Vector3(1.5f, -2f, 3f), back);
        Assert.Equal("[1.5, -2, 3]", v.ToString());
    }

    [Fact]
    public void RotateSpinsAHundredDegreesASecondAboutTheVerticalAxis()
    {
        using var host = new ShellTestHost();
        var spinner = host.World.CreateObject("coin").AddComponent<Rotate>();
        // 30 frames are half a second, hence 50 degrees.
        host.Host.Step(30);
        Assert.Equal(50f, spinner.Transform.EulerAngles.Y, 2);
    }
}
