using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A tree with one visual per stock slot: the slot's visual shows while its item grows and hides when the
/// item is taken. It grows from its first tick, without waiting for the end of its first frame.
/// </summary>
public sealed class OnionTree : CommonTreeBehavior
{
    public List<BaseTreeAnim> baseTreeAnims = new();
    public int indexAnim;

    protected override int ClampMaximum(int maximum)
    {
        var clamped = base.ClampMaximum(maximum);
        if (clamped <= baseTreeAnims.Count) return clamped;
        World.Log.Warning($"Tree '{Name}' has {baseTreeAnims.Count} slot visuals for up to {clamped} items; it holds {baseTreeAnims.Count}.");
        return baseTreeAnims.Count;
    }

    public override void TimeTickSystem_OnTick(float tick)
    {
        if (_tree is null || _tree.NumProduct() >= MaxProductAmount) return;
        var slot = _tree.NumProduct();
        if (slot < baseTreeAnims.Count)
        {
            _treeAnim = baseTreeAnims[slot];
            _treeAnim.SceneObject.SetActive(true);
            _treeAnim.PlayAnimate();
        }
        GrowStep(tick, false);
    }

    public override Ingredient? TakeProduct()
    {
        if (_tree is null || _tree.IsEmpty()) return null;
        var item = base.TakeProduct();
        if (item != null) HideSlot(_tree.NumProduct());
        return item;
    }

    private void HideSlot(int slot)
    {
        if (slot >= 0 && slot < baseTreeAnims.Count) baseTreeAnims[slot].SceneObject.SetActive(false);
    }
}
