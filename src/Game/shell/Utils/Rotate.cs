using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Utils;

/// <summary>Spins its object about the vertical axis at 100 degrees per second.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y = MathUtil.Wrap360(angle.Y + DegreesPerSecond * World.Time.DeltaTime);
        Transform.EulerAngles = angle;
    }
}
