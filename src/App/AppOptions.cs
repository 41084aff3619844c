/*
 * Turns the command-line arguments into one settings object that Program reads for the whole run.
 * TryParse walks the arguments once, fills a private instance through TakeValue and each option's
 * own check, then tests combinations, and hands the instance out only if everything passed. Any
 * failure goes through an error text and a false return, which Main prints before exiting with
 * code 2. Some results are worked out later from what was given: Ads depends on Headless, and
 * HeadlessFrameCount combines the frame and second limits.
 */
using System.Globalization;
using Shopfloor.Platform.Ads;

namespace Shopfloor.App;

/// <summary>The command line of the game. Parse with <see cref="TryParse"/>; <see cref="HelpText"/> lists it.</summary>
public sealed class AppOptions
{
    public const int DefaultScreenshotFrame = 90;
    /// <summary>
    /// At the 1/60 s frame that Program steps with, 600 frames make 10 simulated seconds.
    /// </summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>
    /// The defaults, store names and modes are typed into this text rather than built from the
    /// constants, so a change to them or to the switch in TryParse has to be repeated here.
    /// </summary>
    public const string HelpText = """
        Usage: Shopfloor [options]

          --headless             run without a window (on a simulated clock) and print a summary line
          --frames N             stop after N frames
          --seconds S            stop after S seconds (simulated with --headless, real in the window)
          --seed N               seed of the game's random numbers (default 1)
          --data-dir DIR         where saves, preferences and the log go
                                 (default $XDG_DATA_HOME/shopfloor, else ~/.local/share/shopfloor)
          --dev                  developer mode: frame-time readout, the average frame time on exit,
                                 F2 loses or regains the simulated network, F8 asks for a rewarded
                                 video, F9 reports low memory, F10 shows an interstitial
          --store StoreN         start in that store (Store1 to Store6) instead of the saved one
          --ads MODE             ad networks: simulated, offline or none (default simulated in the
                                 window, none with --headless)
          --scene sandbox        open the engine's sandbox scene instead of the game
          --screenshot FILE      save a PNG of the window at frame --screenshot-frame and report its colours;
                                 without --frames or --seconds the game then quits
          --screenshot-frame N   the frame to save (default 90)
          --open-panel           start with the sandbox's panel open (to look at the UI)
          --help                 show this list

        Without --frames or --seconds, --headless runs 600 frames (10 simulated seconds).
        """;

    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit was given. RunWindow relies on that: with both Frames and Seconds null,
    /// the game quits after the screenshot.
    /// </summary>
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public int Seed { get; private set; } = 1;
    /// <summary>
    /// Kept as typed; null lets DataDirectory fall back to the environment and then the home
    /// folder.
    /// </summary>
    public string? DataDir { get; private set; }
    public bool Dev { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int ScreenshotFrame { get; private set; } = DefaultScreenshotFrame;
    public bool OpenPanel { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The store to start in, as its id's name ("Store1" to "Store6").</summary>
    public string? Store { get; private set; }

    /// <summary>
    /// Which stand-in ad networks the game gets: the simulated ones in the window unless the command line
    /// says otherwise; none headless unless asked, so a headless run's timing does not hang on ads.
    /// </summary>
    public AdNetworkMode Ads => _ads ?? (Headless ? AdNetworkMode.None : AdNetworkMode.Simulated);

    /// <summary>
    /// Null until --ads is given, so the default can follow Headless whichever of the two options
    /// comes first.
    /// </summary>
    private AdNetworkMode? _ads;

    /// <summary>A scene other than the game to open; only "sandbox" exists.</summary>
    public string? Scene { get; private set; }

    public bool Sandbox => Scene == SandboxSceneName;

    public const string SandboxSceneName = "sandbox";

    /// <summary>
    /// Reads the arguments; values follow their option as the next argument or after '='. On failure
    /// <paramref name="error"/> says what is wrong and the options are null.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions? options, out string? error)
    {
        var o = new AppOptions();
        options = null;
        error = null;
        // ScreenshotFrame already holds 90 by default, so its value cannot tell whether the option
        // was typed; the check after the loop needs to know.
        var screenshotFrameGiven = false;
        // A repeated option overwrites the earlier one, and TakeValue may move i past a value it
        // has used.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            var eq = arg.IndexOf('=');
            // Splits at the first '=' only, so "--data-dir=a=b" gives the name "--data-dir" and
            // the value "a=b". Requiring a position above 2 leaves "--=x" whole, to be refused as
            // unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            switch (name)
            {
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a bad argument elsewhere still fails instead
                    // of showing the help.
                    o.Help = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--dev":
                    o.Dev = true;
                    break;
                case "--open-panel":
                    o.OpenPanel = true;
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, name, inlineValue, out var frames, out error)) return false;
                    // NumberStyles.None takes digits alone: "+5", "-1" and " 5" fail, as does a
                    // number too big for an int; the second test refuses 0.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return Fail($"--frames needs a whole number of at least 1, not '{frames}'.", out error);
                    o.Frames = n;
                    break;
                case "--seconds":
                    if (!TakeValue(args, ref i, name, inlineValue, out var seconds, out error)) return false;
                    // No sign or exponent is accepted, so "1.5" passes and "1e3" fails. Writing
                    // !(s > 0) instead of s <= 0 also refuses NaN, for which every ordering
                    // comparison is false.
                    if (!double.TryParse(seconds, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) ||
                        !(s > 0) || double.IsInfinity(s))
                        return Fail($"--seconds needs a number above 0, not '{seconds}'.", out error);
                    o.Seconds = s;
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, name, inlineValue, out var seed, out error)) return false;
                    // Negative seeds are allowed; "--seed -5" works because TakeValue turns away
                    // only arguments that start with two dashes.
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var sd))
                        return Fail($"--seed needs a whole number, not '{seed}'.", out error);
                    o.Seed = sd;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, name, inlineValue, out var dir, out error)) return false;
                    if (string.IsNullOrWhiteSpace(dir)) return Fail("--data-dir needs a folder.", out error);
                    o.DataDir = dir;
                    break;
                case "--store":
                    if (!TakeValue(args, ref i, name, inlineValue, out var store, out error)) return false;
                    if (!IsStoreName(store)) return Fail($"--store needs Store1 to Store6, not '{store}'.", out error);
                    o.Store = store;
                    break;
                case "--ads":
                    if (!TakeValue(args, ref i, name, inlineValue, out var ads, out error)) return false;
                    if (!AdNetworkFactory.TryParseMode(ads, out var mode))
                        return Fail($"--ads needs simulated, offline or none, not '{ads}'.", out error);
                    o._ads = mode;
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, name, inlineValue, out var scene, out error)) return false;
                    if (scene != SandboxSceneName) return Fail($"--scene knows only '{SandboxSceneName}', not '{scene}'.", out error);
                    o.Scene = scene;
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, name, inlineValue, out var file, out error)) return false;
                    if (string.IsNullOrWhiteSpace(file)) return Fail("--screenshot needs a file name.", out error);
                    o.ScreenshotPath = file;
                    break;
                case "--screenshot-frame":
                    if (!TakeValue(args, ref i, name, inlineValue, out var shotFrame, out error)) return false;
                    if (!int.TryParse(shotFrame, NumberStyles.None, CultureInfo.InvariantCulture, out var sf) || sf < 1)
                        return Fail($"--screenshot-frame needs a whole number of at least 1, not '{shotFrame}'.", out error);
                    o.ScreenshotFrame = sf;
                    screenshotFrameGiven = true;
                    break;
                default:
                    return Fail(arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}'.", out error);
            }
        }

        // Combinations are tested after the loop because the options may come in any order.
        if (o.Sandbox && o.Store != null) return Fail("--store is for the game, not the sandbox.", out error);
        if (o.Headless && o.ScreenshotPath != null) return Fail("--screenshot needs the window; drop --headless.", out error);
        if (screenshotFrameGiven && o.ScreenshotPath is null) return Fail("--screenshot-frame needs --screenshot.", out error);
        options = o;
        return true;
    }

    /// <summary>Frames a headless run steps at <paramref name="frameSeconds"/> a frame: the sooner of the two limits.</summary>
    public int HeadlessFrameCount(double frameSeconds)
    {
        if (Frames is null && Seconds is null) return DefaultHeadlessFrames;
        // A missing frame limit becomes the largest int, so the minimum below picks the seconds
        // and its result still fits the cast.
        var frames = Frames ?? int.MaxValue;
        // Part frames round up, so the run covers at least the time asked for. Taking off 1e-9
        // first stops rounding noise from adding a frame: a quotient of 120.0000000001 gives 120,
        // not 121. With 100 frames and 2 seconds at 1/60 s, the limits are 100 and 120, so 100
        // wins.
        if (Seconds is { } s) frames = (int)Math.Min(frames, Math.Ceiling(s / frameSeconds - 1e-9));
        return frames;
    }

    private static bool IsStoreName(string text)
    {
        // The exact length makes index 5 the last character; "store1" and "Store12" both fail.
        // CreateWorld later parses the accepted name as an IdStore.
        if (text.Length != 6 || !text.StartsWith("Store", StringComparison.Ordinal)) return false;
        return text[5] is >= '1' and <= '6';
    }

    /// <summary>
    /// Gets an option's value from the text after '=' or else from the next argument, advancing the
    /// caller's index so the loop does not read that argument as an option.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, string? inlineValue, out string value, out string? error)
    {
        error = null;
        if (inlineValue != null)
        {
            value = inlineValue;
            return true;
        }
        // In "--data-dir --dev" the value is reported missing rather than "--dev" being swallowed.
        // A value that really begins with two dashes has to be joined with '='.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{name} needs a value.";
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Returns false so that a caller can set the error and leave in a single return statement.
    /// </summary>
    private static bool Fail(string message, out string? error)
    {
        error = message;
        return false;
    }
}
