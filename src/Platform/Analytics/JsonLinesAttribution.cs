/*
 * Records the start of attribution and each ad impression's revenue as a log message plus one JSON
 * object appended through JsonLinesFile. Start latches IsStarted and Environment once;
 * TrackAdRevenue reads the flag only to warn, so revenue reported before Start is still recorded.
 * Append runs the field-writing callback before it returns, or skips it entirely when the data
 * folder is unwritable.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Analytics;

/// <summary>
/// The attribution stand-in: its start and every ad-revenue record are logged and appended to the same
/// JSON-lines file as the analytics events, with "kind" "attribution_start" or "ad_revenue". The app
/// token is never written out.
/// </summary>
public sealed class JsonLinesAttribution : IAttributionService
{
    private readonly World _world;
    private readonly JsonLinesFile _file;

    public JsonLinesAttribution(World world, string? path = null)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        // With no path given, this shares a file with JsonLinesAnalytics through a separate
        // JsonLinesFile; each append opens and closes the file, so neither object holds it between
        // lines.
        _file = new JsonLinesFile(path ?? Path.Combine(world.Files.Root, JsonLinesAnalytics.FileName), world.Log, world.Files.IsWritable);
    }

    public bool IsStarted { get; private set; }
    public string? Environment { get; private set; }

    public void Start(string appToken, string environment)
    {
        // A second start keeps the first environment and adds no line.
        if (IsStarted)
        {
            _world.Log.Warning("Attribution: already started.");
            return;
        }
        IsStarted = true;
        Environment = environment ?? "";
        var hasToken = !string.IsNullOrEmpty(appToken);
        _world.Log.Info($"Attribution: started ({Environment}{(hasToken ? "" : ", no app token")}).");
        var time = _world.Clock.UtcNow;
        _file.Append(w =>
        {
            w.WriteString("kind", "attribution_start");
            w.WriteString("time", time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("environment", Environment);
        });
    }

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        if (record is null) return;
        if (!IsStarted) _world.Log.Warning("Attribution: ad revenue before the service started.");
        _world.Log.Info($"Attribution: ad revenue {record.Revenue.ToString("R", System.Globalization.CultureInfo.InvariantCulture)} {record.Currency} from {record.Source} ({record.Network}, {record.Unit}, {record.Placement})");
        var time = _world.Clock.UtcNow;
        _file.Append(w =>
        {
            w.WriteString("kind", "ad_revenue");
            w.WriteString("time", time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("source", record.Source);
            // Utf8JsonWriter throws ArgumentException on NaN or infinity, which Append does not
            // catch, so such revenue is stored as 0; the log message above still shows the real
            // value.
            if (double.IsFinite(record.Revenue)) w.WriteNumber("revenue", record.Revenue);
            else w.WriteNumber("revenue", 0);
            w.WriteString("currency", record.Currency);
            w.WriteString("network", record.Network);
            w.WriteString("unit", record.Unit);
            w.WriteString("placement", record.Placement);
        });
    }
}
