using System.Text;
using System.Text.Json;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Platform.Analytics;

/// <summary>
/// Appends one JSON object per line to a file. A failed write is logged once per run and the line is
/// dropped: analytics never stops the game.
/// </summary>
public sealed class JsonLinesFile
{
    private readonly Log _log;
    private bool _warned;

    /// <param name="writable">False when the data folder was already found unwritable (and said so): lines are then only dropped.</param>
    public JsonLinesFile(string path, Log log, bool writable = true)
    {
        Path = path;
        _log = log;
        _warned = !writable;
        Enabled = writable;
    }

    /// <summary>False when lines are dropped without trying, because the data folder cannot be written.</summary>
    public bool Enabled { get; }

    public string Path { get; }

    public void Append(Action<Utf8JsonWriter> writeFields)
    {
        if (!Enabled) return;
        try
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                writeFields(writer);
                writer.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.Position = 0;
            buffer.CopyTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            _log.Warning($"Could not write to '{Path}': {e.Message}; analytics lines are dropped.");
        }
    }

    /// <summary>The line's fields as one short text for the log.</summary>
    public static string Describe(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var text = new StringBuilder(name);
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            text.Append(i == 0 ? " " : ", ").Append(p.Name).Append('=');
            switch (p.Kind)
            {
                case AnalyticsParameterKind.Text: text.Append(p.Text); break;
                case AnalyticsParameterKind.Integer: text.Append(p.Integer.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                default: text.Append(p.Number.ToString("R", System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
        return text.ToString();
    }
}
