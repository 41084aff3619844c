using System.Globalization;

namespace WendimoorGames;

/// <summary>
/// Number texts made once, so labels that change every frame do not build strings: whole numbers
/// 0 to 199, two-digit 00 to 59, and percentages 0.00 to 100.00 in steps of 0.10. Whole numbers
/// outside the table are written when asked (they are not clamped: a count of 250 reads "250").
/// </summary>
public static class StringNumber
{
    public static readonly string[] NumberString1Digit = Build(200, static i => string.Format(CultureInfo.CurrentCulture, "{0}", i));
    public static readonly string[] NumberString2Digit = Build(60, static i => string.Format(CultureInfo.CurrentCulture, "{0:00}", i));
    public static readonly string[] NumberStringPercentage =
        Build(1001, static i => string.Format(CultureInfo.CurrentCulture, "{0:0.00}", i * 0.1));

    /// <summary>Makes sure the tables exist.</summary>
    public static void Initialize() { }

    public static string IntToText(int n) =>
        n >= 0 && n < NumberString1Digit.Length ? NumberString1Digit[n] : n.ToString(CultureInfo.CurrentCulture);

    public static string ToText(int n) => IntToText(n);

    /// <summary>The whole part of <paramref name="f"/> as text.</summary>
    public static string ToIntText(float f) =>
        float.IsNaN(f) ? NumberString1Digit[0] : IntToText((int)Math.Clamp(MathF.Truncate(f), int.MinValue, int.MaxValue));

    /// <summary>Two digits, 00 to 59; values outside are held to that range (a negative time shows 00).</summary>
    public static string IntToTimeText(int n) => NumberString2Digit[Math.Clamp(n, 0, NumberString2Digit.Length - 1)];

    /// <summary>The percentage to two decimals, then down to its tenth: 12.34 reads "12.30"; held to 0.00 to 100.00.</summary>
    public static string PercentageToText(float p)
    {
        if (float.IsNaN(p)) return NumberStringPercentage[0];
        // The small nudge keeps an exact tenth such as 16.1 from landing on the tenth below.
        var index = Math.Truncate(Math.Round((double)p, 2, MidpointRounding.ToEven) * 10 + 1e-9);
        return NumberStringPercentage[(int)Math.Clamp(index, 0, NumberStringPercentage.Length - 1)];
    }

    public static string SecondsToMinuteText(int s) =>
        string.Format(CultureInfo.CurrentCulture, "{0}m {1}s", s / 60, s % 60);

    private static string[] Build(int count, Func<int, string> make)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++) texts[i] = make(i);
        return texts;
    }
}
