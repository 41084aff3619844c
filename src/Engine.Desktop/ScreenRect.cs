using System.Numerics;

namespace Shopfloor.Engine.Desktop;

/// <summary>A rectangle in window pixels, origin at the top left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
}
