using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The money counter. It shows the money when enabled and on every <c>EV_UpdateCash</c> (not on
/// every change of the record); it shakes on <c>EV_NotEnoughMoney</c> and pulses on <c>EV_ScaleUp</c>.
/// </summary>
public sealed class UICashController : Component
{
    /// <summary>Canvas units of one unit of shake strength.</summary>
    public const float ShakeUnit = 12f;

    public UiText? cashText;
    public GameValueDataSave? gameValueDataSave;
    public GameEvent? EV_NotEnoughMoney;
    public GameEvent? EV_UpdateCash;
    public GameEvent? EV_ScaleUp;
    public RectTransform? background;

    /// <summary>The coin of the counter, where reward bills fly to.</summary>
    public RectTransform? moneyIcon;
    public Vector2 initPos;
    public Vector3 initScale = Vector3.One;
    public float shakeDuration = 2f;
    public float strength = 1f;
    public bool isShaking;
    public float scaleDurationUp = 0.05f;
    public float scaleDurationDown = 0.05f;
    public float surplusScale = 0.2f;

    protected override void Awake()
    {
        gameValueDataSave ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        EV_NotEnoughMoney ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_NotEnoughMoney);
        EV_UpdateCash ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_UpdateCash);
        EV_ScaleUp ??= EventChannels.Get<GameEvent>(World, HudChannels.EV_ScaleUp);
        this.ListenWhileEnabled(EV_NotEnoughMoney, Shake);
        this.ListenWhileEnabled(EV_UpdateCash, SetText);
        this.ListenWhileEnabled(EV_ScaleUp, ScaleUp);
    }

    protected override void OnEnable()
    {
        SetText();
        if (background != null)
        {
            initPos = background.AnchoredPosition;
            initScale = background.Transform.LocalScale;
        }
    }

    public void SetText()
    {
        if (cashText != null && gameValueDataSave != null)
        {
            cashText.SetNumber(gameValueDataSave.SerializedSaveData.money);
        }
    }

    public void Shake()
    {
        World.Log.Info("Not Enough Money");
        if (isShaking || background is null) return;
        initPos = background.AnchoredPosition;
        isShaking = true;
        var rect = background;
        var t = rect.Transform;
        t.LocalPosition = Vector3.Zero;
        // The engine's shake moves the 3D position, which screen widgets ignore; it is mirrored onto the
        // widget's place so the shake keeps its swings, randomness and fade.
        t.ShakePosition(shakeDuration, strength, 10, 90f, fadeOut: true)
            .OnUpdate(() => rect.AnchoredPosition = initPos + new Vector2(t.LocalPosition.X, -t.LocalPosition.Y) * ShakeUnit)
            .OnKill(() =>
            {
                t.LocalPosition = Vector3.Zero;
                rect.AnchoredPosition = initPos;
                isShaking = false;
                World.Log.Info(initPos.ToString() + " pos");
            });
    }

    public void ScaleUp()
    {
        if (background is null) return;
        var t = background.Transform;
        World.Tweens.Sequence()
            .Append(t.ScaleTo(initScale.X + surplusScale, scaleDurationUp))
            .Append(t.ScaleTo(initScale, scaleDurationDown));
    }
}
