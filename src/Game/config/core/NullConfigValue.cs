/*
 * Converts one stored value on each read, in the invariant culture, so the text "1.5" gives 1.5
 * whatever the device's locale.
 */
using System.Globalization;

namespace com.orlenta.config.core;

/// <summary>A stored default read with the general conversions; anything that does not convert reads as 0, false or empty.</summary>
public sealed class NullConfigValue : IConfigValue
{
    private readonly object? _value;

    public NullConfigValue(object? value) => _value = value;

    public double Double => Convert(static v => System.Convert.ToDouble(v, CultureInfo.InvariantCulture), 0d);
    /// <summary>
    /// Narrowed after the conversion, so a double beyond the float range gives infinity, not the
    /// fallback.
    /// </summary>
    public float Float => (float)Double;
    /// <summary>
    /// Rounds to the nearest whole number, halves to even: a stored 2.5 reads 2 and 3.5 reads 4,
    /// but the text "2.5" does not parse and reads 0.
    /// </summary>
    public int Int => Convert(static v => System.Convert.ToInt32(v, CultureInfo.InvariantCulture), 0);
    public long Long => Convert(static v => System.Convert.ToInt64(v, CultureInfo.InvariantCulture), 0L);
    public string String => _value is null ? "" : System.Convert.ToString(_value, CultureInfo.InvariantCulture) ?? "";
    public bool Boolean => Convert(static v => System.Convert.ToBoolean(v, CultureInfo.InvariantCulture), false);

    private T Convert<T>(Func<object, T> convert, T fallback)
    {
        if (_value is null) return fallback;
        try { return convert(_value); }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { return fallback; }
    }
}
