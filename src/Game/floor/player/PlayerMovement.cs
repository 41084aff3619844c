namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The player's walking part: the reasons that hold it still, and one joystick step per physics step with
/// the dust puff and the walk and idle poses.
/// </summary>
public sealed class PlayerMovement
{
    private readonly CharacterBehaviour _character;
    private MoveLock _locks;

    public PlayerMovement(CharacterBehaviour character) => _character = character;

    public bool CanMove => _locks == MoveLock.None;

    public MoveLock Locks => _locks;

    public void SetLock(MoveLock reason, bool locked)
    {
        if (locked) _locks |= reason;
        else _locks &= ~reason;
    }

    /// <summary>One physics step: stand still without input or while held, else walk at the character's speed.</summary>
    public void FixedStep()
    {
        var c = _character;
        var move = c.moveByJoystick;
        if (move is null || !CanMove || !move.HasInput)
        {
            c.smokeEFX?.SetActive(false);
            c.characterAnimator?.ChangeAnimIdle();
            c.isMoving = false;
            return;
        }
        move.Step(c.unitCharacter.moveComponent.GetSpeed(), c.isCook ? c.targetLookAt : null);
        if (!c.isMoving)
        {
            c.smokeEFX?.SetActive(true);
            c.characterAnimator?.ChangeAnimRun();
            c.isMoving = true;
        }
    }
}
