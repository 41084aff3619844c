using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>The look of one buy button per state.</summary>
public sealed class ButtonStatusDictionary : SerializedDictionary<ButtonStatus, ButtonDataHolder>
{
}
