using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>Crumbs hopping over a plate while a customer eats; stepped in place, pooled with its object.</summary>
public sealed class CustomerEatEffect : Component
{
    public readonly List<Transform> crumbs = new();
    public float height = 0.18f;
    public float speed = 9f;

    private float _phase;

    protected override void OnEnable() => _phase = 0f;

    protected override void Update()
    {
        _phase += World.Time.DeltaTime * speed;
        for (var i = 0; i < crumbs.Count; i++)
        {
            var p = crumbs[i].LocalPosition;
            var lift = MathF.Abs(MathF.Sin(_phase + i * 2.1f)) * height;
            crumbs[i].LocalPosition = new Vector3(p.X, lift, p.Z);
        }
    }
}
