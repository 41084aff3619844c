using System.Globalization;

namespace Shopfloor.Platform.RemoteConfig;

/// <summary>Where a remote value came from.</summary>
public enum RemoteConfigValueSource { Static, Default, Remote }

/// <summary>
/// One value as a remote-configuration service holds it: a text, read as a number or a switch on
/// request. Texts that do not read as the asked kind give 0 or false.
/// </summary>
public readonly struct RemoteConfigRawValue
{
    private readonly string? _text;

    public RemoteConfigRawValue(string text, RemoteConfigValueSource source)
    {
        _text = text;
        Source = source;
    }

    public string Text => _text ?? "";
    public RemoteConfigValueSource Source { get; }

    public double DoubleValue =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0d;

    public long LongValue
    {
        get
        {
            if (long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)) return l;
            var d = DoubleValue;
            if (d >= long.MaxValue) return long.MaxValue;
            if (d <= long.MinValue) return long.MinValue;
            return (long)Math.Truncate(d);
        }
    }

    public bool BooleanValue
    {
        get
        {
            var t = Text.Trim();
            return t.Equals("1", StringComparison.Ordinal) || t.Equals("true", StringComparison.OrdinalIgnoreCase) ||
                   t.Equals("t", StringComparison.OrdinalIgnoreCase) || t.Equals("yes", StringComparison.OrdinalIgnoreCase) ||
                   t.Equals("y", StringComparison.OrdinalIgnoreCase) || t.Equals("on", StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>Turns a default given by the game (number, text, switch) into the text the service keeps.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
