using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// Fades, locks or lets pointers through a whole subtree: the effective alpha of a graphic is its own
/// alpha times every enclosing group's <see cref="Alpha"/>; widgets under a non-interactable group ignore
/// presses; graphics under a group that does not block raycasts are never hit.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float _alpha = 1f;

    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
