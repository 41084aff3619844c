using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>Canvases, their layout against the reference resolution, and hit testing.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;
}
