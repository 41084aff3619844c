using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// Opens <see cref="Panel"/> from <see cref="OpenButton"/> with a pop-in (scale from 0 with an overshoot) and closes it
/// from <see cref="CloseButton"/> with a quick shrink. Both run on real time, so a paused game still answers.
/// </summary>
public sealed class SandboxPanel : Component
{
    public const float OpenSeconds = 0.35f;
    public const float CloseSeconds = 0.15f;

    public SceneObject? Panel;
    public UiButton? OpenButton;
    public UiButton? CloseButton;

    private Action? _hide;

    /// <summary>Open or opening; false once a close has begun.</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        _hide = Hide;
        Listen(OpenButton, Open);
        Listen(CloseButton, Close);
    }

    public void Open()
    {
        if (Panel is null || IsOpen) return;
        IsOpen = true;
        var t = Panel.Transform;
        World.Tweens.Kill(t);
        Panel.SetActive(true);
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.ScaleTo(Vector3.One, OpenSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetOwner(this);
    }

    public void Close()
    {
        if (Panel is null || !IsOpen) return;
        IsOpen = false;
        var t = Panel.Transform;
        World.Tweens.Kill(t);
        t.ScaleTo(new Vector3(0f, 0f, 1f), CloseSeconds).SetEase(Ease.InBack).SetUpdate(true).SetOwner(this).OnComplete(_hide);
    }

    private void Listen(UiButton? button, Action listener)
    {
        if (button is null) return;
        BindWhileEnabled(() => button.OnClick.AddListener(listener), () => button.OnClick.RemoveListener(listener));
    }

    private void Hide()
    {
        if (Panel is null || IsOpen) return;
        Panel.SetActive(false);
        Panel.Transform.LocalScale = Vector3.One;
    }
}
