using System.Text.Json.Serialization;
using Shopfloor.Engine.Assets;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>Label and icon shared by the staff members whose ids are listed.</summary>
public sealed class StaffIcon
{
    public string staffLabel = "";

    [JsonConverter(typeof(SpriteKeyJsonConverter))]
    public Sprite? staffIcon;

    public List<string> givenStaffID = new();
}
