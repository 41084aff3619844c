/*
 * Carries one event value in the slot that matches its type, with Kind telling a reader which slot
 * to use; the other slots stay null or zero. The Of overloads are the way in, as the constructor
 * is private.
 */
namespace Shopfloor.Platform.Analytics;

/// <summary>One named event parameter: a text, a 64-bit integer or a 64-bit float.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsParameterKind kind, string? text, long integer, double number)
    {
        Name = name ?? "";
        Kind = kind;
        Text = text;
        Integer = integer;
        Number = number;
    }

    public string Name { get; }
    public AnalyticsParameterKind Kind { get; }
    public string? Text { get; }
    public long Integer { get; }
    public double Number { get; }

    /// <summary>
    /// Null text is stored as an empty string.
    /// </summary>
    public static AnalyticsParameter Of(string name, string? value) => new(name, AnalyticsParameterKind.Text, value ?? "", 0, 0);

    /// <summary>
    /// An int argument also lands here, so Of("level", 3) is an Integer, while 3.0 is a Number.
    /// </summary>
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsParameterKind.Integer, null, value, 0);

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsParameterKind.Number, null, 0, value);
}
