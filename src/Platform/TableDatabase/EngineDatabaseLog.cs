using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.TableDatabase;

/// <summary>Sends the table database's lines to the engine's logger.</summary>
public sealed class EngineDatabaseLog : IDatabaseLog
{
    private readonly Log _log;

    public EngineDatabaseLog(Log log) => _log = log;

    public void Info(string message) => _log.Info(message);

    public void Error(string message) => _log.Error(message);
}
