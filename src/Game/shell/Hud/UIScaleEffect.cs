using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The pop-in and pop-out of a panel: the dimming fades to <see cref="valueFade"/> in half of
/// <see cref="scaleTime"/> while the panel grows from nothing with an overshoot; hiding runs it back
/// and then deactivates the panel. A show or hide stops the one running, so a show during a hide
/// leaves the panel shown. A panel that shows moves above the panels beside it, so one opened from
/// another (the language panel from the settings) is drawn, and takes clicks, on top.
/// </summary>
public class UIScaleEffect : Component
{
    public SceneObject? mainPanel;
    public Transform? scaleObject;
    public UiImage? bgGray;
    public float scaleTime = 0.3f;
    public float valueFade = 0.4f;
    public Action? OnShowComplete;
    public Action? OnHideComplete;
    public Tween? tweenFade;
    public Tween? tweenScale;

    public bool IsShown { get; private set; }

    public virtual void Show()
    {
        IsShown = true;
        mainPanel?.Transform.SetAsLastSibling();
        mainPanel?.SetActive(true);
        StopRunning();
        if (scaleObject != null)
        {
            scaleObject.LocalScale = Vector3.Zero;
            tweenScale = scaleObject.ScaleTo(Vector3.One, scaleTime).SetEase(Ease.OutBack).OnComplete(() => OnShowComplete?.Invoke());
        }
        else OnShowComplete?.Invoke();
        if (bgGray != null) tweenFade = bgGray.FadeTo(valueFade, scaleTime / 2);
    }

    public virtual void Hide()
    {
        IsShown = false;
        StopRunning();
        if (bgGray != null) tweenFade = bgGray.FadeTo(0f, scaleTime / 2);
        if (scaleObject != null)
        {
            tweenScale = scaleObject.ScaleTo(Vector3.Zero, scaleTime).SetEase(Ease.InBack).OnComplete(HideDone);
        }
        else HideDone();
    }

    private void HideDone()
    {
        OnHideComplete?.Invoke();
        mainPanel?.SetActive(false);
    }

    private void StopRunning()
    {
        tweenFade?.Kill();
        tweenScale?.Kill();
        tweenFade = null;
        tweenScale = null;
    }
}
