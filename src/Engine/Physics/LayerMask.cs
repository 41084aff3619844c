namespace Shopfloor.Engine.Physics;

/// <summary>
/// A set of object layers (0..31), one bit per layer. Converts to and from <see cref="int"/>, so a mask from a
/// data file can be passed as a number.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>The mask of the given layer numbers; numbers outside 0..31 are left out.</summary>
    public static LayerMask GetMask(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers)
        {
            if (IsValidLayer(layer)) value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    public static bool IsValidLayer(int layer) => (uint)layer < LayerCount;

    /// <summary>True when <paramref name="layer"/> is in the mask; a layer outside 0..31 is in no mask.</summary>
    public bool Contains(int layer) => IsValidLayer(layer) && (Value & (1 << layer)) != 0;

    public static bool Contains(int mask, int layer) => new LayerMask(mask).Contains(layer);

    public LayerMask With(int layer) => IsValidLayer(layer) ? new LayerMask(Value | (1 << layer)) : this;

    public LayerMask Without(int layer) => IsValidLayer(layer) ? new LayerMask(Value & ~(1 << layer)) : this;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);
}
