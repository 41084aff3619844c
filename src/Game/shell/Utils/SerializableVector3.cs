using System.Globalization;
using System.Numerics;

namespace Shopfloor.Game.Shell.Utils;

/// <summary>Three floats that data files can hold, convertible to and from a vector.</summary>
public struct SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static implicit operator Vector3(SerializableVector3 v) => new(v.x, v.y, v.z);
    public static implicit operator SerializableVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    public override readonly string ToString() => string.Format(CultureInfo.CurrentCulture, "[{0}, {1}, {2}]", x, y, z);
}
