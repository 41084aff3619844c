/*
 * Plays a ring of small spheres that move up and outward from the owner while fading out. Play
 * tops up a pool of pieces to count, then restarts the whole pool, so later bursts reuse the same
 * objects. Lowering count afterwards does not shrink the pool.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>A small burst of coloured shapes that fly out and fade: the particle effect, without a particle engine.</summary>
public sealed class ShapeBurst : Component
{
    public Color color = new(255, 210, 80);
    public int count = 8;
    public float radius = 0.8f;
    public float duration = 0.5f;

    private readonly List<ShapeRenderer> _pieces = new();

    public void Play()
    {
        while (_pieces.Count < count)
        {
            var piece = World.CreateObject("Piece", Transform);
            _pieces.Add(piece.AddComponent<ShapeRenderer>(s =>
            {
                s.Shape = ShapeKind.Sphere;
                s.Size = new Vector3(0.15f);
            }));
        }
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            var t = piece.Transform;
            // Tweens from an unfinished burst must stop before position and colour are reset, or
            // they would keep changing the piece.
            World.Tweens.KillAllOf(piece.SceneObject);
            // With 8 pieces the step is 45 degrees: piece 0 ends at (0.8, 0.6, 0), piece 2 at (0,
            // 0.6, 0.8).
            var angle = i * MathF.Tau / _pieces.Count;
            t.LocalPosition = Vector3.Zero;
            piece.Color = color;
            t.LocalMoveTo(new Vector3(MathF.Cos(angle) * radius, 0.6f, MathF.Sin(angle) * radius), duration).SetEase(Ease.OutQuad);
            piece.FadeTo(0f, duration);
        }
    }
}
