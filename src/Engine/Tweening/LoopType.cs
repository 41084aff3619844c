namespace Shopfloor.Engine.Tweening;

/// <summary>
/// How a looping tween starts its next cycle: <see cref="Restart"/> jumps back to the start value,
/// <see cref="Yoyo"/> plays back to it, <see cref="Incremental"/> carries on from the end by the same change.
/// </summary>
public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}
