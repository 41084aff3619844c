using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The player's cooking part, the chef side of a cooking station: it steps into the station's cooking
/// position, takes the utensils in hand and plays the cooking clip; the carry stack hides meanwhile.
/// </summary>
public sealed class PlayerCook
{
    private readonly CharacterBehaviour _character;
    private Tween? _cookMove;
    private Tween? _cookTurn;

    public PlayerCook(CharacterBehaviour character) => _character = character;

    public void StartCook()
    {
        _character.collector?.SceneObject.SetActive(false);
        _character.SetMoveLock(MoveLock.Cooking, true);
    }

    public void SetCookAnim(Transform cookPosition, Transform? cookingUtensils, string? animcook, float timeCook, Action? startCook)
    {
        var c = _character;
        _cookMove?.Kill();
        _cookTurn?.Kill();
        _cookMove = c.Transform.MoveTo(cookPosition.Position, c.timeMoveToCook).SetOwner(c);
        _cookTurn = c.Transform.RotateTo(cookPosition.Rotation, c.timeMoveToCook).SetOwner(c)
            .OnComplete(() =>
            {
                c.targetLookAt = cookPosition;
                c.isCook = true;
                c.SetMoveLock(MoveLock.Cooking, false);
                if (cookingUtensils != null && c.characterAnimator?.cookingUtensilsPosition is { } hand)
                {
                    cookingUtensils.SetParent(hand, true);
                    cookingUtensils.SetPositionAndRotation(hand.Position, hand.Rotation);
                }
                c.characterAnimator?.PlayAnimCook(animcook, timeCook);
                startCook?.Invoke();
            })
            // A step-in cut short (the store closing) must not leave the player held.
            .OnKill(() => c.SetMoveLock(MoveLock.Cooking, false));
    }

    public void StopCook()
    {
        var c = _character;
        c.isCook = false;
        c.SetMoveLock(MoveLock.Cooking, false);
        c.collector?.SceneObject.SetActive(true);
        c.characterAnimator?.StopAnimCook();
    }
}
