using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The store's camera director over a rig of three weighted views: 0 follows the player, 1 is the focus view
/// and 2 the zoom view. A move blends to the focus (or zoom) view in timeMove seconds, reports its arrival,
/// holds for timeDelay seconds of real time, blends back and only then lets the player walk again; a request
/// during a move shows nothing and completes at once. A move that is cut short (the director switched off,
/// its tweens killed) still frees the player, returns the view and calls its callbacks.
/// </summary>
public sealed class CameraController : SingletonBind<CameraController>
{
    public const float camSizeZoomOut = 12.2f;
    public const float camSizeZoomInit = 6f;

    public CameraRig? mixCam;
    public Transform? target;
    public List<VirtualCamera> camvirtual = new();
    public Ease ease = Ease.InOutSine;
    public CharacterBehaviour? playerController;
    public bool isMoving;

    public Tween? tween;
    public Tween? tweenCamera;

    private Step _step;
    private Action? _onArrive;
    private Action? _onComplete;
    private int _moveCamera;

    private enum Step { Idle, Out, Hold, Back }

    protected override void OnAwake()
    {
        mixCam ??= GetComponent<CameraRig>();
        playerController ??= World.FindObjectOfType<CharacterBehaviour>();
    }

    protected override void OnDisable()
    {
        // Killing the handles ends the move through their kill hooks, which frees the player.
        tween?.Kill();
        tweenCamera?.Kill();
        Finish();
    }

    public void SetUnlockCamera(Transform objFollow, float timeMove, float timeDelay,
        Action? onMoveCameraToDestination = null, Action? onMoveCameraEffectComplete = null) =>
        StartMove(1, objFollow, timeMove, timeDelay, onMoveCameraToDestination, onMoveCameraEffectComplete);

    public void ZoomCamera(Transform objFollow, float timeMove, float timeDelay, bool zoomOut,
        Action? onMoveCameraToDestination = null, Action? onMoveCameraEffectComplete = null)
    {
        if (!isMoving && camvirtual.Count > 2) camvirtual[2].OrthographicSize = zoomOut ? camSizeZoomOut : camSizeZoomInit;
        StartMove(2, objFollow, timeMove, timeDelay, onMoveCameraToDestination, onMoveCameraEffectComplete);
    }

    public void SetUnlockCameraByUpgradeId(string id, Transform objFollow, Action? onMoveCameraToDestination = null,
        Action? onMoveCameraEffectComplete = null, float timeMove = 1f, float timeDelay = 0.5f)
    {
        if (id == UpgradeMenuConstantValue.PLAYER_ID)
            ZoomCamera(objFollow, timeMove, timeDelay, false, onMoveCameraToDestination, onMoveCameraEffectComplete);
        else
            SetUnlockCamera(objFollow, timeMove, timeDelay, onMoveCameraToDestination, onMoveCameraEffectComplete);
    }

    /// <summary>Blends the view from camera <paramref name="indFrome"/> to <paramref name="indTo"/>, starting from the weight it has now.</summary>
    public Tween? ChangeCamera(int indFrome, int indTo, float timechange, Action? complete)
    {
        tween?.Kill();
        var rig = mixCam;
        if (rig is null)
        {
            complete?.Invoke();
            return null;
        }
        var from = rig.GetWeight(indFrome);
        tween = World.Tweens.Value(from, 0f, timechange, v =>
            {
                rig.SetWeight(indFrome, v);
                rig.SetWeight(indTo, 1f - v);
            })
            .SetEase(ease)
            .SetOwner(this)
            .OnComplete(() =>
            {
                rig.SetWeight(indFrome, 0f);
                rig.SetWeight(indTo, 1f);
                complete?.Invoke();
            });
        return tween;
    }

    private void StartMove(int camera, Transform objFollow, float timeMove, float timeDelay, Action? onArrive, Action? onComplete)
    {
        if (isMoving || !IsActiveAndEnabled)
        {
            onArrive?.Invoke();
            onComplete?.Invoke();
            return;
        }
        isMoving = true;
        _step = Step.Out;
        _moveCamera = camera;
        _onArrive = onArrive;
        _onComplete = onComplete;
        playerController?.SetMoveLock(MoveLock.Camera, true);
        target = objFollow;
        if (camera < camvirtual.Count)
        {
            camvirtual[camera].Follow = objFollow;
            camvirtual[camera].Snap();
        }
        var blend = ChangeCamera(0, camera, timeMove, () => Arrive(timeDelay, timeMove));
        blend?.OnKill(() => CutShort(Step.Out));
    }

    private void Arrive(float timeDelay, float timeMove)
    {
        _step = Step.Hold;
        var arrive = _onArrive;
        _onArrive = null;
        arrive?.Invoke();
        if (!isMoving) return;
        tweenCamera = World.Tweens.DelayedCall(timeDelay, () => GoBack(timeMove), realtime: true)
            .SetOwner(this)
            .OnKill(() => CutShort(Step.Hold));
    }

    private void GoBack(float timeMove)
    {
        _step = Step.Back;
        var blend = ChangeCamera(_moveCamera, 0, timeMove, Finish);
        blend?.OnKill(() => CutShort(Step.Back));
    }

    /// <summary>A step's tween ended without handing on to the next step: the move ends here.</summary>
    private void CutShort(Step step)
    {
        if (_step != step || !isMoving) return;
        if (mixCam != null)
        {
            mixCam.SetWeight(_moveCamera, 0f);
            mixCam.SetWeight(0, 1f);
        }
        Finish();
    }

    private void Finish()
    {
        if (!isMoving) return;
        isMoving = false;
        _step = Step.Idle;
        playerController?.SetMoveLock(MoveLock.Camera, false);
        var arrive = _onArrive;
        var complete = _onComplete;
        _onArrive = null;
        _onComplete = null;
        arrive?.Invoke();
        complete?.Invoke();
    }
}
