namespace Shopfloor.Engine.Animation;

/// <summary>The kind of an <see cref="Animator"/> parameter. A trigger is a bool that a transition clears when it uses it.</summary>
public enum AnimatorParameterType
{
    Bool,
    Float,
    Int,
    Trigger,
}
