using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>Template keys of the emoji effects, happy and sad.</summary>
public sealed class EFXLib : DataAsset
{
    public List<string> ParEmojiFun = new();
    public List<string> ParEmojiSad = new();
}
