using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Assets;

/// <summary>
/// Builds a <see cref="SceneObject"/> tree with its components, by key. The builder runs on an inactive
/// root, so every component's fields are set before its Awake; the root is then activated unless the
/// template is inactive (<see cref="ActiveSelf"/>), as pooled copies are made.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string key, Action<SceneObject> build)
    {
        Key = key;
        _build = build;
    }

    public string Key { get; }

    /// <summary>Whether copies start active. A pool turns this off while it fills itself.</summary>
    public bool ActiveSelf { get; set; } = true;

    public SceneObject Instantiate(World world, Transform? parent = null) =>
        Instantiate(world, parent, null, null);

    public SceneObject Instantiate(World world, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var root = world.CreateObject(Key, parent, active: false);
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
        root.Tag = Key;
        try { _build(root); }
        catch (Exception e) { world.Log.Error($"Template '{Key}' failed to build: {e}"); }
        if (ActiveSelf) root.SetActive(true);
        return root;
    }

    public override string ToString() => Key;
}
