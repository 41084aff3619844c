namespace Shopfloor.Engine.Scenes;

/// <summary>A loaded scene: the objects its builder made belong to it and go when it is replaced.</summary>
public sealed class Scene
{
    internal Scene(string key) => Key = key;

    public string Key { get; }
    public bool IsLoaded { get; internal set; }
    public override string ToString() => Key;
}

/// <summary>
/// Builds a scene. Each yielded value is the build's progress (0..1); the next step follows in the same
/// frame, since a step needs no frame of its own. A step that does (to let what it made start first)
/// yields <see cref="SceneStep.WaitFrame"/>.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Core.World world, Scene scene);

public static class SceneStep
{
    /// <summary>Yielded by a builder: wait one frame before the next step; the progress stays.</summary>
    public const float WaitFrame = -1f;
}
