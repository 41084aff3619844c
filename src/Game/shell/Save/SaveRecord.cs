using System.Text.Json.Serialization;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Save;

/// <summary>Base of the save records: a data asset with a log for its lookups' messages. Only public fields reach the file.</summary>
public abstract class SaveRecord : DataAsset
{
    [JsonIgnore]
    public Log? Log { get; set; }

    protected Log Logger => Log ?? ShellLog.Fallback;
}
