using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// A pressable widget. A pointer press on one of its raycast graphics (or its children's) presses it; the
/// release over the same button clicks it, in the input phase at the start of the frame
/// (see <see cref="Input.InputSystem"/>). Graphics on the button's own object are tinted by its state (normal,
/// hovered, pressed, disabled), and while it is held under the pointer it is drawn at <see cref="PressedScale"/>
/// around its pivot.
/// The press scale changes only the drawing, never where the button can be hit.
/// </summary>
public sealed class UiButton : Component
{
    public readonly UiEvent OnClick = new();
    public bool Interactable = true;

    /// <summary>Drawn size while held, 1 for none.</summary>
    public float PressedScale = 0.95f;

    public Color NormalTint = Color.White;

    /// <summary>While the pointer rests over it unpressed (a mouse; touch screens never show it).</summary>
    public Color HoverTint = new(238, 238, 238);

    public Color PressedTint = new(210, 210, 210);
    public Color DisabledTint = new(160, 160, 160);

    /// <summary>A press started on this button and has not been released or cancelled.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over this button (pressed or not).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary><see cref="Interactable"/>, enabled, and no enclosing <see cref="CanvasGroup"/> forbids it (as of the last layout).</summary>
    public bool IsInteractable => Interactable && GroupsAllow && IsActiveAndEnabled;

    internal bool GroupsAllow = true;

    /// <summary>Whether it is drawn as pressed: held down and under the pointer.</summary>
    public bool ShowsPressed => IsPressed && IsHovered && IsInteractable;

    public Color CurrentTint =>
        !IsInteractable ? DisabledTint : ShowsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    /// <summary>Runs the click listeners as a pointer click would; does nothing when not interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable) return false;
        OnClick.Invoke(World.Log);
        return true;
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }
}
