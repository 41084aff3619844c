using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>A fresh look for every visit: a colour set for the model's parts and a hat from the pool.</summary>
public sealed class CustomerSkin : Component
{
    /// <summary>The coloured parts: material i of a look paints every renderer of group i.</summary>
    public readonly List<List<ShapeRenderer>> meshRenderer = new();
    public Transform? tranfDeco;
    public CustomerCache? dataCache;

    // Odd, so it moves through the body colours (the list is body-major) and reaches every look of an even-sized list.
    private const int LookStride = 5;

    protected override void Awake()
    {
        if (dataCache is null) return;
        foreach (var deco in dataCache.customerDecoPref) PoolManager.CreatePool(deco, 0);
    }

    public void SpawnSkin(Random random)
    {
        var cache = dataCache;
        if (cache is null) return;
        if (cache.customerMaterialsList.Count > 0)
        {
            var looks = cache.customerMaterialsList;
            // Draws of the seeded generator a fixed number of calls apart can repeat, which dressed a whole
            // queue alike; a stride over the list on top of the draw keeps customers in a row apart.
            var index = (int)((random.Next(looks.Count) + (long)cache.looksGiven++ * LookStride) % looks.Count);
            var look = looks[index].materials;
            for (var g = 0; g < meshRenderer.Count && g < look.Length; g++)
            {
                var group = meshRenderer[g];
                for (var i = 0; i < group.Count; i++) group[i].Color = look[g];
            }
        }
        if (tranfDeco != null && cache.customerDecoPref.Count > 0)
        {
            var deco = cache.customerDecoPref[random.Next(cache.customerDecoPref.Count)];
            if (deco != null) PoolManager.Spawn(deco, tranfDeco, tranfDeco.Position, tranfDeco.Rotation);
        }
    }

    public void RecycleSkin()
    {
        if (tranfDeco is null || tranfDeco.ChildCount == 0) return;
        var child = tranfDeco.GetChild(0).SceneObject;
        if (!child.IsDestroying) PoolManager.Recycle(child);
    }
}
