/*
 * Start hooks TweenText to the rewarded controller's failure extension, which also runs when a
 * request is refused for low memory. TweenText starts a move and a fade side by side, each sets
 * its own done flag, and ResetWhenDone restores the text once both are set. Disabling takes the
 * same reset path early, and destruction removes the hook.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Ads;

/// <summary>
/// The floating "no ad available" text: after a rewarded video failed to show, it appears, drifts to
/// <see cref="endValue"/> and fades out over <see cref="duration"/>, then resets. A failure while it
/// animates does not restart it.
/// </summary>
public sealed class UI_PanelNoAds : Component
{
    public UiText? _noAdsText;
    public float duration = 1.5f;
    public RectTransform? endValue;
    public Vector2 initPos;
    public bool isTweening;
    public RewardAdsController? _rewardAdsController;
    private Tween? _move;
    private Tween? _fade;
    private bool _moveDone;
    private bool _fadeDone;
    private Action? _animate;
    /// <summary>
    /// Remembers the controller that was hooked, because the public field may be reassigned before
    /// OnDestroy removes the handler.
    /// </summary>
    private RewardAdsController? _subscribed;

    protected override void Start()
    {
        // The position found here is where each animation starts and where the reset returns the
        // text.
        if (_noAdsText?.GetComponent<RectTransform>() is { } rect) initPos = rect.AnchoredPosition;
        _rewardAdsController ??= RewardAdsController.Registered ?? World.FindObjectOfType<RewardAdsController>();
        if (_rewardAdsController is null)
        {
            World.Log.Warning("The no-ad text found no rewarded-ads controller to listen to.");
            return;
        }
        _animate = TweenText;
        _rewardAdsController.onShowFailExtension += _animate;
        _subscribed = _rewardAdsController;
    }

    public void TweenText()
    {
        World.Log.Info("Tween Text");
        if (isTweening || _noAdsText is null) return;
        isTweening = true;
        // The flags are cleared before the tweens start, or the first one to finish would find the
        // other's old flag and reset too early.
        _moveDone = _fadeDone = false;
        var rect = _noAdsText.GetComponent<RectTransform>();
        _noAdsText.SceneObject.SetActive(true);
        // Without an end point the text stays in place and only fades.
        var target = endValue?.AnchoredPosition ?? initPos;
        _move = World.Tweens.Value(initPos, target, duration, p =>
            {
                if (rect != null) rect.AnchoredPosition = p;
            })
            .SetOwner(this)
            .OnComplete(() =>
            {
                _moveDone = true;
                ResetWhenDone();
            });
        _fade = _noAdsText.FadeTo(0f, duration)
            .SetOwner(this)
            .OnComplete(() =>
            {
                _fadeDone = true;
                ResetWhenDone();
            });
    }

    private void ResetWhenDone()
    {
        // Both completions call this, and the first returns here, so the order in which they
        // finish does not matter.
        if (!_moveDone || !_fadeDone || _noAdsText is null) return;
        _noAdsText.SceneObject.SetActive(false);
        if (_noAdsText.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = initPos;
        // The fade left the text at 0, so without this the next run would be invisible.
        _noAdsText.Alpha = 1f;
        isTweening = false;
    }

    // Disabling kills the owned tweens before they complete, so the text resets here instead.
    protected override void OnDisable()
    {
        if (!isTweening) return;
        _move?.Kill();
        _fade?.Kill();
        // Killed tweens will not set their flags, so both are set by hand to let the reset
        // through; otherwise isTweening would stay true and block later runs.
        _moveDone = _fadeDone = true;
        ResetWhenDone();
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null && _animate != null) _subscribed.onShowFailExtension -= _animate;
        _subscribed = null;
    }
}
