using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Store;

/// <summary>The travel pad's label; its bar's height shows how long the player has stood on the pad.</summary>
public sealed class LoadStoreAreaUI : Component
{
    public Transform? progressBar;

    /// <summary>The bar's vertical scale becomes 1 − <paramref name="value"/>; its other scales stay.</summary>
    public void UpdateProgressBar(float value)
    {
        if (progressBar is null) return;
        var s = progressBar.LocalScale;
        progressBar.LocalScale = new Vector3(s.X, 1 - value, s.Z);
    }
}
