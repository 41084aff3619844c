using System.Globalization;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The one-time money reward panel. Collecting adds the money at once, plays the money effect (the
/// counter follows when it ends), and hides the panel, which then removes itself. It pays once, however
/// often the button is pressed. Nothing is written to disk here.
/// </summary>
public sealed class PanelTakeMoney : Component
{
    public UiText? txt_Money;
    public UiButton? btnCollect;
    public GameValueDataSave? gameValueDataSave_Runtime;
    public GameEvent? EV_UpdateCash;
    public int numMoney;
    public Action? collectComplete;
    public UIScaleEffect? uiScaleEffect;

    public bool IsCollected { get; private set; }

    protected override void Awake()
    {
        gameValueDataSave_Runtime ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        EV_UpdateCash ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_UpdateCash);
        btnCollect?.OnClick.AddListener(CollectMoney);
    }

    public void Init(int money)
    {
        numMoney = money;
        if (txt_Money != null) txt_Money.Text = money.ToString(CultureInfo.InvariantCulture);
    }

    public void Show() => uiScaleEffect?.Show();

    public void CollectMoney()
    {
        if (IsCollected) return;
        IsCollected = true;
        if (btnCollect != null) btnCollect.Interactable = false;
        // The counter follows the effect, so the change is announced when it ends.
        gameValueDataSave_Runtime!.AddMoney(numMoney, announce: false);
        var cash = EV_UpdateCash;
        var effect = UI_RewardMoneySystem.Instance;
        if (effect != null) effect.StartEffect(numMoney, () => cash?.Raise());
        else cash?.Raise();
        collectComplete?.Invoke();
        Hide();
    }

    public void Hide()
    {
        var self = SceneObject;
        if (uiScaleEffect is null)
        {
            World.Destroy(self);
            return;
        }
        uiScaleEffect.OnHideComplete += () => World.Destroy(self);
        uiScaleEffect.Hide();
    }
}
