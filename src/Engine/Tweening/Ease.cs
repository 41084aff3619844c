namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Shapes of the progress curve. Every ease maps 0 to 0 and 1 to 1 exactly; Back and Elastic overshoot
/// in between. A custom curve is set with <see cref="TweenSettings.SetEase{T}(T, Func{float, float})"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
