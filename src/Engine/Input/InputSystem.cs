using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Input;

/// <summary>
/// The joystick, pointer and keys of the current frame. <see cref="BeginFrame"/> runs first in every
/// frame (before the main-thread queue and every Update): it reads <see cref="Raw"/>, works out this
/// frame's edges, lays out the UI and delivers pointer events to it, so a button's click listeners run in
/// this early phase. A press that starts over the UI belongs to the UI until it is released: it never
/// moves the joystick and never counts as a press on the world, even when dragged off the widget.
/// </summary>
public sealed class InputSystem
{
    private static readonly int KeyCount = MaxKey() + 1;

    private readonly World _world;
    private bool[] _held = new bool[KeyCount];
    private bool[] _wasHeld = new bool[KeyCount];
    private bool _pointerWasHeld;
    private bool _hasPointer;
    private bool _pressActive;
    private Vector2 _pressStart;
    private UiButton? _button;
    private UiSlider? _slider;
    private ScrollView? _scroll;
    private float _scrollStart;
    private UiButton? _hovered;

    internal InputSystem(World world) => _world = world;

    /// <summary>The device state the window back end (or a test) fills before each frame.</summary>
    public RawInput Raw { get; set; } = new();

    public Joystick Joystick { get; } = new();

    /// <summary>The screen size of this frame, in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>Pointer position in screen pixels (origin top left).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer position in reference UI units (the default 1920x1080 scaler).</summary>
    public Vector2 PointerPositionUi { get; private set; }

    /// <summary>Pointer movement since the last frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame (over the UI or not).</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The pointer is over a UI raycast target, or a press that began on the UI is still going on.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The pointer went down this frame outside the UI: the press for click-to-walk or world taps.</summary>
    public bool PointerDownThisFrameOnWorld { get; private set; }

    /// <summary>The current press (or the one released this frame) began on the UI.</summary>
    public bool PressOwnedByUi { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The topmost UI graphic under the pointer this frame.</summary>
    public UiGraphic? HoveredGraphic { get; private set; }

    public UiButton? PressedButton => _button;
    public UiSlider? DraggedSlider => _slider;

    public bool GetKey(Key key) => InRange(key) && _held[(int)key];
    public bool GetKeyDown(Key key) => InRange(key) && _held[(int)key] && !_wasHeld[(int)key];
    public bool GetKeyUp(Key key) => InRange(key) && !_held[(int)key] && _wasHeld[(int)key];

    internal void BeginFrame()
    {
        var raw = Raw;
        ReadKeys(raw);
        ReadPointer(raw);
        var ui = _world.Ui;
        ui.LayoutForInput(ScreenSize);
        Joystick.SetRadiusPixels(ui.ScaleFactor);

        var hit = ui.HitTest(PointerPosition);
        HoveredGraphic = hit;
        PointerDownThisFrameOnWorld = false;
        if (PressOwnedByUi && !_pressActive) PressOwnedByUi = false;

        if (PointerDown) BeginPress(hit);
        else if (_pressActive && PointerHeld) ContinuePress();
        if (_pressActive && !PointerHeld) EndPress(hit);

        UpdateHover(hit);
        if (ScrollDelta != 0 && hit != null)
        {
            var view = UiSystem.FindScrollView(hit);
            view?.ScrollBy(-ScrollDelta * view.ScrollSensitivity);
        }
        PointerOverUi = hit != null || (_pressActive && PressOwnedByUi);

        var keys = Joystick.FromKeys(
            GetKey(Key.W) || GetKey(Key.Up), GetKey(Key.S) || GetKey(Key.Down),
            GetKey(Key.A) || GetKey(Key.Left), GetKey(Key.D) || GetKey(Key.Right));
        var pad = raw.GamepadConnected ? Joystick.ApplyDeadZone(raw.GamepadStick, Joystick.GamepadDeadZone) : Vector2.Zero;
        Joystick.SetDevices(keys, pad);
    }

    private void ReadKeys(RawInput raw)
    {
        (_held, _wasHeld) = (_wasHeld, _held);
        Array.Clear(_held);
        foreach (var key in raw.KeysHeld)
        {
            if (InRange(key)) _held[(int)key] = true;
        }
    }

    private void ReadPointer(RawInput raw)
    {
        var size = raw.ScreenSize;
        if (size.X >= 1 && size.Y >= 1 && float.IsFinite(size.X) && float.IsFinite(size.Y)) ScreenSize = size;
        var pos = raw.PointerPosition;
        if (!float.IsFinite(pos.X) || !float.IsFinite(pos.Y)) pos = PointerPosition;
        PointerDelta = _hasPointer ? pos - PointerPosition : Vector2.Zero;
        _hasPointer = true;
        PointerPosition = pos;
        PointerPositionUi = pos / Canvas.ComputeScaleFactor(ScreenSize, Canvas.DefaultReferenceResolution, Canvas.DefaultMatchWidthOrHeight);
        var held = raw.PointerHeld;
        PointerDown = held && !_pointerWasHeld;
        PointerUp = !held && _pointerWasHeld;
        PointerHeld = held;
        _pointerWasHeld = held;
        ScrollDelta = float.IsFinite(raw.ScrollDelta) ? raw.ScrollDelta : 0f;
    }

    private void BeginPress(UiGraphic? hit)
    {
        _pressActive = true;
        _pressStart = PointerPosition;
        PressOwnedByUi = hit != null;
        if (hit is null)
        {
            PointerDownThisFrameOnWorld = true;
            Joystick.BeginStick(PointerPosition);
            return;
        }
        switch (UiSystem.FindPressTarget(hit))
        {
            case UiSlider slider when slider.IsInteractable:
                _slider = slider;
                slider.IsDragging = true;
                slider.SetFromScreenPoint(PointerPosition);
                break;
            case UiButton button when button.IsInteractable:
                _button = button;
                button.IsPressed = true;
                break;
        }
        if (_slider is null)
        {
            _scroll = UiSystem.FindScrollView(hit);
            _scrollStart = _scroll?.ScrollPosition ?? 0f;
        }
    }

    private void ContinuePress()
    {
        if (!PressOwnedByUi)
        {
            Joystick.MoveStick(PointerPosition);
            return;
        }
        if (_slider != null)
        {
            if (_slider.IsInteractable) _slider.SetFromScreenPoint(PointerPosition);
            else ReleaseSlider();
            return;
        }
        if (_button != null && !_button.IsInteractable) ReleaseButton();
        var view = _scroll;
        if (view is null) return;
        if (!view.IsActiveAndEnabled)
        {
            view.IsDragging = false;
            _scroll = null;
            return;
        }
        var pixelsPerUnit = PixelsPerUnit(view);
        if (!view.IsDragging)
        {
            if ((PointerPosition - _pressStart).Length() / pixelsPerUnit < UiSystem.DragThreshold) return;
            // The finger meant to scroll, not to press what it started on.
            view.IsDragging = true;
            ReleaseButton();
        }
        view.ScrollPosition = MathF.Min(_scrollStart + (_pressStart.Y - PointerPosition.Y) / pixelsPerUnit, view.MaxScroll);
    }

    private void EndPress(UiGraphic? hit)
    {
        var button = _button;
        if (button != null && button.IsInteractable && UiSystem.FindPressTarget(hit) == button)
        {
            ReleaseButton();
            button.Click();
        }
        ReleaseButton();
        ReleaseSlider();
        if (_scroll != null) _scroll.IsDragging = false;
        _scroll = null;
        Joystick.EndStick();
        _pressActive = false;
    }

    private void UpdateHover(UiGraphic? hit)
    {
        var target = UiSystem.FindPressTarget(hit) as UiButton;
        // While a press goes on only the pressed button lights up.
        if (_pressActive && target != _button) target = null;
        if (target == _hovered) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = target;
        if (target != null) target.IsHovered = true;
    }

    private void ReleaseButton()
    {
        if (_button != null) _button.IsPressed = false;
        _button = null;
    }

    private void ReleaseSlider()
    {
        if (_slider != null) _slider.IsDragging = false;
        _slider = null;
    }

    private float PixelsPerUnit(ScrollView view)
    {
        var rt = view.GetComponent<RectTransform>();
        if (rt != null && rt.Rect.Height > 0 && rt.ScreenRect.Height > 0) return rt.ScreenRect.Height / rt.Rect.Height;
        return _world.Ui.ScaleFactor;
    }

    private static bool InRange(Key key) => (uint)key < (uint)KeyCount;

    private static int MaxKey()
    {
        var max = 0;
        foreach (var k in Enum.GetValues<Key>()) max = Math.Max(max, (int)k);
        return max;
    }
}
