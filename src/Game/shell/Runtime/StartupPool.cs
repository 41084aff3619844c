using Shopfloor.Engine.Assets;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>A pool to fill when the manager starts: how many copies of which template.</summary>
public sealed class StartupPool
{
    public int size;
    public Template? template;

    public StartupPool() { }

    public StartupPool(Template template, int size)
    {
        this.template = template;
        this.size = size;
    }
}
