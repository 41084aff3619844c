using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Records;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>A pad's plain label: the price still to pay, as a world-space text that faces the camera.</summary>
public class AreaUI : Component
{
    public WorldLabel? text;

    public virtual void InitUI(UnlockInfo info) { }

    public void UpdateText(string value)
    {
        if (text != null) text.Text = value;
    }

    /// <summary>The price text as the label shows it.</summary>
    public string? Text => text?.Text;
}
