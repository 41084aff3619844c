using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// A sink: items fly to <see cref="stackParent"/>, vanish on arrival and go back to the pool after that
/// frame (the stacking driver recycles <see cref="SoRunTime.elementsDestroy"/>). It never holds anything.
/// </summary>
public sealed class DestroyStacking : StackingUnit
{
    public StackData? data;
    public Transform? stackParent;
    public SoRunTime? soRunTime;

    private Transform Parent => stackParent ??= Transform;

    protected override void Awake() => soRunTime ??= SoRunTime.Of(World);

    public override void SetPositionStackElement(IStackable element) { }

    public override void Stacking(IStackable element)
    {
        element.SetStack(this);
        element.ElementTransform.SetParent(Parent, true);
    }

    public override void StackComplete(IStackable element)
    {
        element.ElementTransform.SceneObject.SetActive(false);
        var list = (soRunTime ??= SoRunTime.Of(World)).elementsDestroy;
        // Listed once, so the pool gets it back once however often it was completed.
        if (!list.Contains(element)) list.Add(element);
    }

    public override Vector3 GetPosition(IStackable element) => Parent.Position;
    public override Quaternion GetRotation(IStackable element) => Parent.Rotation;
    public override void ResetStack() { }
    public override StackData? GetData() => data;
    public override void RemoveStack(int numStackElement) { }
    public override void RemoveStack(IStackable element) { }
    public override void RemoveStackAt(int indexStackElement) { }
    public override int GetStackElementLenght() => 0;
}
