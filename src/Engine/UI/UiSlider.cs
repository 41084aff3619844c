using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging along the slider's own
/// rectangle: a press on it jumps the value to the pointer, then the value follows the drag. The layout
/// stretches <see cref="Fill"/> from the start edge to the value and centres <see cref="Handle"/> on it
/// (both optional, usually children). Every change raises <see cref="OnValueChanged"/> once.
/// </summary>
public sealed class UiSlider : Component
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public readonly UiEvent<float> OnValueChanged = new();
    public bool Interactable = true;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public RectTransform? Fill;
    public RectTransform? Handle;

    public float MinValue
    {
        get => _min;
        set { _min = Finite(value); Set(_value, true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = Finite(value); Set(_value, true); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between the ends.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Set(MathUtil.Lerp(_min, _max, MathUtil.Clamp01(Finite(value))), true);
    }

    public bool IsDragging { get; internal set; }

    public bool IsInteractable => Interactable && GroupsAllow && IsActiveAndEnabled;

    internal bool GroupsAllow = true;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>Sets the value that the screen point stands for along this slider's last laid-out rectangle.</summary>
    internal void SetFromScreenPoint(Vector2 screenPoint)
    {
        var rect = GetComponent<RectTransform>()?.ScreenRect ?? default;
        float t;
        switch (Direction)
        {
            case SliderDirection.LeftToRight: t = rect.Width > 0 ? (screenPoint.X - rect.X) / rect.Width : 0; break;
            case SliderDirection.RightToLeft: t = rect.Width > 0 ? (rect.XMax - screenPoint.X) / rect.Width : 0; break;
            case SliderDirection.BottomToTop: t = rect.Height > 0 ? (rect.YMax - screenPoint.Y) / rect.Height : 0; break;
            default: t = rect.Height > 0 ? (screenPoint.Y - rect.Y) / rect.Height : 0; break;
        }
        NormalizedValue = t;
    }

    /// <summary>Puts the fill and the handle where the value is; the layout calls it before laying out children.</summary>
    internal void UpdateVisuals()
    {
        var n = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // Y grows down, so a slider that grows upwards starts from anchor 1.
        var start = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1f - n : 0f;
        var end = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1f : n;
        var at = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1f - n : n;
        if (Fill != null && !Fill.IsDestroyed)
        {
            Fill.AnchorMin = horizontal ? new Vector2(start, 0) : new Vector2(0, start);
            Fill.AnchorMax = horizontal ? new Vector2(end, 1) : new Vector2(1, end);
        }
        if (Handle != null && !Handle.IsDestroyed)
        {
            Handle.AnchorMin = horizontal ? new Vector2(at, 0) : new Vector2(0, at);
            Handle.AnchorMax = horizontal ? new Vector2(at, 1) : new Vector2(1, at);
        }
    }

    private void Set(float value, bool notify)
    {
        value = Finite(value);
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            value = MathF.Round(value, MidpointRounding.AwayFromZero);
            if (value > hi) value = MathF.Floor(hi);
            if (value < lo) value = MathF.Ceiling(lo);
        }
        if (value == _value) return;
        _value = value;
        if (notify) OnValueChanged.Invoke(value, SceneObjectOrNull?.World.Log);
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
