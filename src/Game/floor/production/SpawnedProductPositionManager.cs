using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The growth points of a tree in order; <see cref="currentIndex"/> is the next free one.</summary>
public sealed class SpawnedProductPositionManager : Component
{
    public List<SceneObject> spawnedPosition = new();
    public int currentIndex;

    public int Count => spawnedPosition.Count;

    /// <summary>The next free point, which then counts as taken; none when every point is used.</summary>
    public Transform? GetPosition()
    {
        if (currentIndex < 0 || currentIndex >= spawnedPosition.Count) return null;
        return spawnedPosition[currentIndex++].Transform;
    }

    public void ReducePositionIndex()
    {
        if (currentIndex > 0) currentIndex--;
    }
}
