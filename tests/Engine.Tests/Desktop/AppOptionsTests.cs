/*
 * Pins down how AppOptions reads a command line: defaults, both ways to give a value, refusals,
 * the headless frame count and the help text. TryParse either succeeds with options or fails with
 * null options and a reason. Tests of valid input go through Parse, which asserts success first;
 * the refusal test calls TryParse itself.
 */
using Shopfloor.App;

namespace Shopfloor.Engine.Tests.Desktop;

public class AppOptionsTests
{
    private static AppOptions Parse(params string[] args)
    {
        // The parser's own reason is passed as the assertion message, so an unexpected refusal
        // explains itself in the test output.
        Assert.True(AppOptions.TryParse(args, out var options, out var error), error);
        return options!;
    }

    [Fact]
    public void NoArgumentsOpensTheWindowWithDefaults()
    {
        var o = Parse();
        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.Seconds);
        Assert.Equal(1, o.Seed);
        Assert.Null(o.DataDir);
        Assert.Null(o.ScreenshotPath);
        Assert.Equal(90, o.ScreenshotFrame);
    }

    [Fact]
    public void EveryOptionIsReadInEitherForm()
    {
        // Mixes "--name value" with "--name=value". The seed shows that a value may begin with a
        // dash, and the data folder that text after the equals sign is kept whole, space included.
        var o = Parse("--headless", "--frames", "10", "--seconds=2.5", "--seed", "-3", "--data-dir=/tmp/x y", "--dev");
        Assert.True(o.Headless);
        Assert.Equal(10, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(-3, o.Seed);
        Assert.Equal("/tmp/x y", o.DataDir);
        Assert.True(o.Dev);

        var shot = Parse("--screenshot", "out/a.png", "--screenshot-frame=5");
        Assert.Equal("out/a.png", shot.ScreenshotPath);
        Assert.Equal(5, shot.ScreenshotFrame);
        Assert.True(Parse("--help").Help);
        // The default depends on the mode: simulated with a window, none when headless. An
        // explicit --ads wins over both.
        Assert.Equal(Shopfloor.Platform.Ads.AdNetworkMode.Offline, Parse("--ads", "offline").Ads);
        Assert.Equal(Shopfloor.Platform.Ads.AdNetworkMode.Simulated, Parse().Ads);
        Assert.Equal(Shopfloor.Platform.Ads.AdNetworkMode.None, Parse("--headless").Ads);
        Assert.Equal(Shopfloor.Platform.Ads.AdNetworkMode.Simulated, Parse("--headless", "--ads", "simulated").Ads);
    }

    /// <summary>
    /// Among the cases: "--dev" after --frames is not swallowed as its value, "1,5" is refused as a
    /// number, 99999999999 is beyond the int limit of 2147483647, --screenshot-frame needs
    /// --screenshot, and --screenshot cannot go with --headless.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "--dev")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "1,5")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot-frame", "5")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--ads", "loud")]
    [InlineData("--bogus")]
    [InlineData("stray")]
    public void BadCommandLinesAreRefusedWithAReason(params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out var options, out var error));
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Frames last 1/60 s, so one second allows 60. With both limits the smaller count wins: 100
    /// frames against 1 s gives 60, and 30 against 1 s gives 30. A limit of 0.01 s is only 0.6 of a
    /// frame but still runs one, and no limit at all means 600.
    /// </summary>
    [Theory]
    [InlineData(null, null, 600)]
    [InlineData(10, null, 10)]
    [InlineData(null, 1.0, 60)]
    [InlineData(null, 0.01, 1)]
    [InlineData(30, 1.0, 30)]
    [InlineData(100, 1.0, 60)]
    public void HeadlessRunsUntilTheSoonerLimit(int? frames, double? seconds, int expected)
    {
        var args = new List<string> { "--headless" };
        if (frames is { } f) args.AddRange(new[] { "--frames", f.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        // Written with the invariant culture because a locale with a decimal comma would produce
        // "0,01", a form the parser refuses.
        if (seconds is { } s) args.AddRange(new[] { "--seconds", s.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        Assert.Equal(expected, Parse(args.ToArray()).HeadlessFrameCount(1.0 / 60.0));
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        // The space added to each name stops "--screenshot-frame" from passing as the entry for
        // "--screenshot".
        foreach (var name in new[] { "--headless", "--frames", "--seconds", "--seed", "--data-dir", "--dev", "--screenshot", "--screenshot-frame", "--store", "--ads", "--scene", "--help" })
            Assert.Contains(name + " ", AppOptions.HelpText);
    }
}
