using System.Text.Json.Serialization;
using Shopfloor.Engine.Assets;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>Label and icon of an unlock pad; <see cref="nullCheck"/> is true when no special icon applies.</summary>
public struct UnlockIcon
{
    public string? unlockLabel;

    [JsonConverter(typeof(SpriteKeyJsonConverter))]
    public Sprite? unlockIcon;

    public bool nullCheck;

    public UnlockIcon(string? unlockLabel, Sprite? unlockIcon, bool nullCheck)
    {
        this.unlockLabel = unlockLabel;
        this.unlockIcon = unlockIcon;
        this.nullCheck = nullCheck;
    }
}
