using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Rendering;

/// <summary>
/// Small helpers for templates that build models from primitive shapes: a child at a local position,
/// and a shape of a size and colour at an offset in its owner's local space (metres).
/// </summary>
public static class ModelKit
{
    /// <summary>A new active child of <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = parent.World.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>Adds a shape to <paramref name="owner"/>, optionally turned by <paramref name="rotation"/> inside it.</summary>
    public static ShapeRenderer Shape(SceneObject owner, ShapeKind kind, Vector3 size, Vector3 offset, Color color, Quaternion? rotation = null) =>
        owner.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = kind;
            s.Size = size;
            s.Offset = offset;
            s.Color = color;
            if (rotation is { } r) s.LocalRotation = r;
        });
}
