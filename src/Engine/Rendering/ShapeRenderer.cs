using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Rendering;

public enum ShapeKind { Box, Sphere, Cylinder, Capsule, Cone, Plane }

/// <summary>
/// Draws its object as a primitive of <see cref="Size"/> (metres, before the object's scale) centred on
/// <see cref="Offset"/> in the object's local space. Models are made of several of these.
/// </summary>
public sealed class ShapeRenderer : Component, IFadeable
{
    public ShapeKind Shape = ShapeKind.Box;
    public Color Color = Color.White;
    public Vector3 Size = Vector3.One;
    public Vector3 Offset;

    /// <summary>Extra rotation of the shape inside its object.</summary>
    public Quaternion LocalRotation = Quaternion.Identity;

    public bool Visible = true;

    public float Alpha
    {
        get => Color.Alpha;
        set => Color = Color.WithAlpha(value);
    }
}
