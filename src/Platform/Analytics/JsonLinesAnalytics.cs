using System.Text.Json;
using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Analytics;

/// <summary>
/// The analytics stand-in: every event is logged and appended as a JSON line ("kind": "event", the
/// clock's UTC time, "name", and "params" with the parameters in the order they were added) to
/// <see cref="FileName"/> in the data folder. The dependency check reports "available" on the next frame.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly World _world;
    private readonly JsonLinesFile _file;

    public JsonLinesAnalytics(World world, string? path = null)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _file = new JsonLinesFile(path ?? System.IO.Path.Combine(world.Files.Root, FileName), world.Log, world.Files.IsWritable);
    }

    public string Path => _file.Path;

    /// <summary>The status the next dependency check reports.</summary>
    public AnalyticsDependencyStatus CheckResult { get; set; } = AnalyticsDependencyStatus.Available;

    public string? UserId { get; private set; }

    public void CheckDependencies(Action<AnalyticsDependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var status = CheckResult;
        _world.MainThread.Post(() => done(status));
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        name ??= "";
        var time = _world.Clock.UtcNow;
        _world.Log.Info("Analytics: " + JsonLinesFile.Describe(name, parameters));
        _file.Append(w =>
        {
            w.WriteString("kind", "event");
            w.WriteString("time", time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("name", name);
            w.WriteStartObject("params");
            foreach (var p in parameters) WriteParameter(w, p);
            w.WriteEndObject();
        });
    }

    public void SetUserId(string id)
    {
        UserId = id;
        _world.Log.Info("Analytics: user id set");
    }

    public void SetUserProperty(string name, string value) => _world.Log.Info($"Analytics: user property {name}={value}");

    private static void WriteParameter(Utf8JsonWriter w, AnalyticsParameter p)
    {
        switch (p.Kind)
        {
            case AnalyticsParameterKind.Text: w.WriteString(p.Name, p.Text); break;
            case AnalyticsParameterKind.Integer: w.WriteNumber(p.Name, p.Integer); break;
            default:
                // JSON has no NaN or infinity; such a value is written as text rather than breaking the line.
                if (double.IsFinite(p.Number)) w.WriteNumber(p.Name, p.Number);
                else w.WriteString(p.Name, p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
