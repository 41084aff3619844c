/*
 * Poses the chef and paces the station's clip to the cook. ReadData sets the pace and SetChef
 * names the cook; both belong before PlayAnim, which hands the chef the utensils and StartAnim as
 * a callback. StopAnim puts the utensils back where Start found them, so Start must have recorded
 * their home first.
 */
using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The station clip and the chef's pose: the chef steps into <see cref="chefPosition"/>, takes the utensils
/// and cooks; the station's animator plays "Cook" paced to the cook time.
/// </summary>
public sealed class FactoryCookAnimator : FactoryChefAnim
{
    public FactoryAnimType factoryAnimType = FactoryAnimType.AnimIngredient;
    public Animator? anim;
    public float scaleSpeed = 1f;
    public string clipFactory = "Cook";
    public string? clipCook;
    public float speed = 1f;
    public ICookable? chef;
    public Transform? cookingUtensilsTransf;
    public Transform? chefPosition;

    private Transform? _utensilsParent;
    private Vector3 _utensilsPosition;
    private Quaternion _utensilsRotation = Quaternion.Identity;
    private Action? _startAnim;

    protected override void Start()
    {
        _startAnim = StartAnim;
        if (cookingUtensilsTransf is { } u)
        {
            _utensilsParent = u.Parent;
            _utensilsPosition = u.LocalPosition;
            _utensilsRotation = u.LocalRotation;
        }
    }

    /// <summary>
    /// Despite its name, speed is a duration in seconds: a cook time of 4 with scaleSpeed 2 gives
    /// 2, and StartAnim then plays a 3 second clip at rate 1.5.
    /// </summary>
    public override void ReadData(float cookTime) => speed = cookTime / (scaleSpeed > 0f ? scaleSpeed : 1f);

    public override void SetChef(ICookable? chef) => this.chef = chef;

    public override FactoryAnimType GetTypeFactory() => factoryAnimType;

    public override Transform? GetChefPosition() => chefPosition;

    public override void PlayAnim()
    {
        if (chef is null) return;
        // Without a chefPosition the chef still starts cooking but never receives the callback.
        // The fallback assignment covers a call made before Start.
        if (chefPosition != null) chef.SetCookAnim(chefPosition, cookingUtensilsTransf, clipCook, speed, _startAnim ??= StartAnim);
        chef.StartCook();
    }

    private void StartAnim()
    {
        if (anim is null) return;
        var state = anim.GetState(clipFactory);
        if (state is null) return;
        anim.Speed = speed > 0f ? state.Length / speed : 1f;
        anim.Play(clipFactory, 0f);
    }

    public override void StopAnim()
    {
        if (cookingUtensilsTransf is { } u && _utensilsParent != null)
        {
            // The parent comes first, because the saved position and rotation are local to it.
            u.SetParent(_utensilsParent, false);
            u.LocalPosition = _utensilsPosition;
            u.LocalRotation = _utensilsRotation;
        }
        chef?.StopCook();
        if (anim != null && anim.HasState("Idle")) anim.Play("Idle");
    }
}
