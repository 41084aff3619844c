/*
 * Shows the capacity or speed icon, lifts it in two legs and fades it out from the first moment.
 * MoveFloatingText drops tweens still running, restores the remembered colour and then chains the
 * legs, so the caller's callback runs after the second one. The start position is left to the
 * caller, as FloatingTextHolder does.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>The rising icon over an upgraded staff member: capacity or speed, fading as it rises.</summary>
public sealed class FloatingTextObject : Component
{
    public WorldLabel? spriteRenderer;
    public Sprite? capacitySprite;
    public Sprite? speedSprite;
    public float translateDuration = 1.2f;
    public float fadeDuration = 1f;
    public float translateAndFadeDuration = 1f;

    /// <summary>How far past the destination the icon rises while it fades, in local units.</summary>
    public float pointToEndFadeValue = 1f;

    public Color spriteRendererColor = Color.White;
    public SceneObject? spawnPoint;
    public SceneObject? destinationPoint;
    public SoRunTime? soRunTime;

    private bool _colorRemembered;

    protected override void Awake()
    {
        var registry = soRunTime ??= SoRunTime.Of(World);
        BindWhileEnabled(() => registry.lookatObjectFixUpdate.Enlist(Transform), () => registry.lookatObjectFixUpdate.Delist(Transform));
    }

    protected override void Start() => RememberColor();

    private void RememberColor()
    {
        // The colour is taken once, before a fade has changed it; with no renderer the flag stays
        // unset, so a later call can still take it.
        if (_colorRemembered || spriteRenderer is null) return;
        _colorRemembered = true;
        spriteRendererColor = spriteRenderer.Color;
    }

    public void MoveFloatingText(bool isCapacity, Action? onComplete)
    {
        RememberColor();
        World.Tweens.KillAllOf(SceneObject);
        if (spriteRenderer != null)
        {
            World.Tweens.KillAllOf(spriteRenderer.SceneObject);
            spriteRenderer.Color = spriteRendererColor.WithAlpha(1f);
            spriteRenderer.Alpha = 1f;
            spriteRenderer.Sprite = isCapacity ? capacitySprite : speedSprite;
            spriteRenderer.FadeTo(0f, fadeDuration);
        }
        // Without a destination the first leg ends one unit above the current position. With the
        // default durations the fade ends at 1 s, the first leg at 1.2 s and the callback comes at
        // about 2.2 s.
        var destination = destinationPoint?.Transform.LocalPosition ?? Transform.LocalPosition + Vector3.UnitY;
        Transform.LocalMoveTo(destination, translateDuration).OnComplete(() =>
            Transform.LocalMoveTo(destination + new Vector3(0, pointToEndFadeValue, 0), translateAndFadeDuration)
                .OnComplete(() => onComplete?.Invoke()));
    }
}
