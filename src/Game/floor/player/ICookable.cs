using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>The chef of a cooking station: the player or a cook.</summary>
public interface ICookable
{
    bool IsReady();
    void StartCook();
    void StopCook();

    /// <summary>Steps the chef into <paramref name="cookPosition"/>, puts the utensils in hand and plays the cooking clip for <paramref name="timeCook"/> seconds; <paramref name="startCook"/> runs once in place.</summary>
    void SetCookAnim(Transform cookPosition, Transform? cookingUtensils, string? animcook, float timeCook, Action? startCook);
}
