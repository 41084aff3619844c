using com.orlenta.config.core;
using Shopfloor.Platform.RemoteConfig;

namespace com.orlenta.config.provider.firebase;

/// <summary>The remote service's value of one key, taken when this is made.</summary>
public sealed class FirebaseConfigValue : IConfigValue
{
    private readonly RemoteConfigRawValue _value;

    public FirebaseConfigValue(RemoteConfigRawValue value) => _value = value;

    public double Double => _value.DoubleValue;
    public float Float => (float)_value.DoubleValue;

    /// <summary>The number truncated toward zero (7.9 reads 7, -7.9 reads -7), held to the int range.</summary>
    public int Int => (int)Math.Clamp(Math.Truncate(_value.DoubleValue), int.MinValue, int.MaxValue);

    public long Long => _value.LongValue;
    public string String => _value.Text;
    public bool Boolean => _value.BooleanValue;
    public RemoteConfigValueSource Source => _value.Source;
}
