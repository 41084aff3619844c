using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Shared;

/// <summary>
/// A place the player uses. The player's place detection calls <see cref="PreInteract"/> once per visit,
/// <see cref="OnInteract"/> at once and then every <see cref="GetTimeDelayOnInteract"/> seconds, and
/// <see cref="PostInteract"/> on leaving; it tells one place from another by <see cref="GetSceneObject"/>.
/// </summary>
public interface IPlaceInteractable
{
    // The argument is the player character's component; its own type lives with the floor code.
    void PreInteract(Component character);
    void OnInteract(Component character);
    void PostInteract(Component character);
    SceneObject GetSceneObject();
    float GetTimeDelayOnInteract();
}
