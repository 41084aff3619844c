using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The player's cooking part, the chef side of a cooking station: it steps into the station's cooking
/// position, takes the utensils in hand and plays the cooking clip; the carry stack hides meanwhile. The step
/// in is stepped by the character each frame rather than by tweens, so cooking allocates nothing.
/// </summary>
public sealed class PlayerCook
{
    private readonly CharacterBehaviour _character;

    // The step into the cooking position, under way while _elapsed >= 0.
    private Transform? _cookPosition;
    private Transform? _utensils;
    private string? _clip;
    private float _cookTime;
    private Action? _startCook;
    private Vector3 _from;
    private Quaternion _fromRotation;
    private float _elapsed = -1f;

    public PlayerCook(CharacterBehaviour character) => _character = character;

    /// <summary>True while the player steps into a cooking position.</summary>
    public bool IsSteppingIn => _elapsed >= 0f;

    public void StartCook()
    {
        _character.collector?.SceneObject.SetActive(false);
        _character.SetMoveLock(MoveLock.Cooking, true);
    }

    public void SetCookAnim(Transform cookPosition, Transform? cookingUtensils, string? animcook, float timeCook, Action? startCook)
    {
        var c = _character;
        _cookPosition = cookPosition;
        _utensils = cookingUtensils;
        _clip = animcook;
        _cookTime = timeCook;
        _startCook = startCook;
        _from = c.Transform.Position;
        _fromRotation = c.Transform.Rotation;
        _elapsed = 0f;
        Step(0f);
    }

    /// <summary>One frame of the step in; the character calls it every frame.</summary>
    public void Step(float dt)
    {
        if (_elapsed < 0f || _cookPosition is not { } to) return;
        var c = _character;
        _elapsed += dt;
        var time = c.timeMoveToCook;
        var k = time > 1e-6f ? Math.Min(1f, _elapsed / time) : 1f;
        var eased = 1f - (1f - k) * (1f - k);
        c.Transform.Position = Vector3.Lerp(_from, to.Position, eased);
        c.Transform.Rotation = Quaternion.Slerp(_fromRotation, to.Rotation, eased);
        if (k < 1f) return;
        _elapsed = -1f;
        c.targetLookAt = to;
        c.isCook = true;
        c.SetMoveLock(MoveLock.Cooking, false);
        if (_utensils != null && c.characterAnimator?.cookingUtensilsPosition is { } hand)
        {
            _utensils.SetParent(hand, true);
            _utensils.SetPositionAndRotation(hand.Position, hand.Rotation);
        }
        c.characterAnimator?.PlayAnimCook(_clip, _cookTime);
        var started = _startCook;
        _startCook = null;
        started?.Invoke();
    }

    /// <summary>A step in cut short (the player switched off, the store closing) must not leave the player held.</summary>
    public void Interrupt()
    {
        if (_elapsed < 0f) return;
        _elapsed = -1f;
        _startCook = null;
        _character.SetMoveLock(MoveLock.Cooking, false);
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
