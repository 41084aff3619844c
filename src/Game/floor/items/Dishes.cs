using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>A dirty dish; carried like an item but never an ingredient.</summary>
public sealed class Dishes : Component
{
    public ElementMoveParabola? stackable;

    public ElementMoveParabola Stackable => stackable ??= GetComponent<ElementMoveParabola>() ?? SceneObject.AddComponent<ElementMoveParabola>();

    protected override void Awake() => _ = Stackable;
}
