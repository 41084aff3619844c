namespace Shopfloor.Engine.Scenes;

/// <summary>A loaded scene: the objects its builder made belong to it and go when it is replaced.</summary>
public sealed class Scene
{
    internal Scene(string key) => Key = key;

    public string Key { get; }
    public bool IsLoaded { get; internal set; }
    public override string ToString() => Key;
}

/// <summary>Builds a scene over several frames: each yielded value is the build's progress (0..1) and waits one frame.</summary>
public delegate IEnumerable<float> SceneBuilder(Core.World world, Scene scene);
