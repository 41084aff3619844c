using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A lamp on a machine: green while it cooks, amber while its output is full, dim otherwise.</summary>
public sealed class MachineLamp : Component
{
    public FactoryBehaviour? machine;
    public ShapeRenderer? lamp;

    private static readonly Color Working = new(90, 230, 110);
    private static readonly Color Full = new(250, 170, 40);
    private static readonly Color Idle = new(90, 96, 104);

    protected override void LateUpdate()
    {
        if (machine is null || lamp is null) return;
        var color = machine.FactoryCook()?.IsCooking() == true ? Working
            : machine.FactoryProvideFood()?.IsFull() == true ? Full
            : Idle;
        lamp.Color = color;
    }
}
