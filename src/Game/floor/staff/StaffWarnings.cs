using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>Logs each kind of missing lookup of one staff member once, however often the member retries.</summary>
public sealed class StaffWarnings
{
    private readonly HashSet<string> _said = new(StringComparer.Ordinal);

    public void Once(Log log, string key, string message)
    {
        if (_said.Add(key)) log.Warning(message);
    }
}
