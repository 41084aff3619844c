/*
 * Counts down while the player stands on the pad, then plays the departure and asks for the next
 * store. The place detection drives it through OnInteract, which lowers elapsedTime, and
 * PostInteract, which refills it. Once the count reaches zero, canFunction closes the pad and a
 * delayed call raises the event that LoadStoreSystem handles.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// The travel pad: standing on it for <see cref="timeToUnlock"/> seconds drives the car off, and half a
/// second later the next store (in store-id order) is requested on <c>ev_LoadStore</c>. Leaving the pad
/// early resets the wait.
/// </summary>
public sealed class GoNextStoreCarController : Component, IPlaceInteractable, ISpawnable
{
    /// <summary>
    /// Shared by the car's tween and the delayed store request, so the request comes as the drive
    /// ends.
    /// </summary>
    public const float DriveOffSeconds = 0.5f;

    public Animator? carModel;
    public SceneObject? _unlockModel;
    public LoadStoreAreaUI? _loadStoreAreaUI;
    public SoRunTime? _soRunTime;
    public SceneReferenceSOData? _sceneReferenceSoData;
    public GameValueDataSave? _gameValueDataSave;
    public IDStoreGameEvent? ev_LoadStore;
    public float timeToUnlock = 2f;
    public float elapsedTime;
    public bool canFunction;

    protected override void Awake()
    {
        _soRunTime ??= SoRunTime.Of(World);
        _sceneReferenceSoData ??= SceneReferenceSOData.Of(World);
        _gameValueDataSave ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        ev_LoadStore ??= EventChannels.Get<IDStoreGameEvent>(World, EventChannels.ev_LoadStore);
    }

    protected override void Start()
    {
        elapsedTime = timeToUnlock;
        canFunction = true;
    }

    protected override void OnEnable()
    {
        // The label is enlisted only while the pad is enabled; OnDisable must mirror this.
        if (_loadStoreAreaUI != null) _soRunTime?.lookatObjectFixUpdate.Enlist(_loadStoreAreaUI.Transform);
    }

    protected override void OnDisable()
    {
        if (_loadStoreAreaUI != null) _soRunTime?.lookatObjectFixUpdate.Delist(_loadStoreAreaUI.Transform);
    }

    public void PreInteract(Component character) { }

    public void OnInteract(Component character)
    {
        if (!canFunction) return;
        // With a timeToUnlock of 0, Start leaves nothing to count, so this block is skipped and
        // the first call departs.
        if (elapsedTime > 0)
        {
            elapsedTime -= World.Time.FrameDeltaTime;
            // Passes the share of time left: 0.5 of 2 seconds gives 0.25, which the label draws as
            // a bar 0.75 high. The last step can fall below zero, so it is clamped to keep the bar
            // from exceeding 1.
            _loadStoreAreaUI?.UpdateProgressBar(Math.Max(0f, elapsedTime) / timeToUnlock);
            if (elapsedTime > 0) return;
        }
        if (carModel != null)
        {
            carModel.Play("Move");
            var car = carModel.Transform;
            car.LocalMoveTo(car.LocalPosition + new Vector3(0, 0, -6f), DriveOffSeconds).SetEase(Ease.InQuad);
        }
        _unlockModel?.SetActive(false);
        _loadStoreAreaUI?.SceneObject.SetActive(false);
        // Keeps further OnInteract calls from starting a second departure while the delayed call
        // waits; PostInteract opens the pad again.
        canFunction = false;
        character.SceneObject.SetActive(false);
        DelayedCall(DriveOffSeconds, GoNextStore);
    }

    public void PostInteract(Component character)
    {
        elapsedTime = timeToUnlock;
        _loadStoreAreaUI?.UpdateProgressBar(1);
        canFunction = true;
    }

    public SceneObject GetSceneObject() => SceneObject;

    /// <summary>
    /// Shorter than a frame at the 60 or 40 frames a second that MapSystem sets, which suits a
    /// countdown that takes off one frame's time per call.
    /// </summary>
    public float GetTimeDelayOnInteract() => 0.01f;

    public void Initialize(string id) { }

    private void GoNextStore()
    {
        // currentStore still names the store being left, as LoadStoreSystem changes it only when
        // the new scene starts loading.
        var next = _sceneReferenceSoData!.GetNextStore(_gameValueDataSave!.SerializedSaveData.currentStore);
        ev_LoadStore?.Raise(next);
    }
}
