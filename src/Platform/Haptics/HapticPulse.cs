namespace Shopfloor.Platform.Haptics;

/// <summary>The kinds of short buzz the game asks for.</summary>
public enum HapticPulse
{
    /// <summary>A light tap, for pickups and payments.</summary>
    Pop,
}
