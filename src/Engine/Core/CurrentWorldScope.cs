namespace Shopfloor.Engine.Core;

/// <summary>Puts back the thread's earlier current world when disposed (see <see cref="World.Current"/>).</summary>
public readonly struct CurrentWorldScope : IDisposable
{
    private readonly World? _outer;

    internal CurrentWorldScope(World? outer) => _outer = outer;

    public void Dispose() => World.RestoreCurrent(_outer);
}
