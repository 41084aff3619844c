using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.Review;

/// <summary>
/// The desktop stand-in logs the page it would open. It never hands the text to the system (no
/// browser, no shell), so nothing in it can run a command.
/// </summary>
public sealed class LoggedStorePage : IStorePage
{
    private readonly Log _log;

    public LoggedStorePage(Log log) => _log = log;

    public string? LastUrl { get; private set; }

    public void Open(string url)
    {
        LastUrl = url;
        _log.Info($"Store page: would open {url}");
    }
}
