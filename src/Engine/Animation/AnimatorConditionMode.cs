namespace Shopfloor.Engine.Animation;

/// <summary>How a transition condition compares a parameter: bools and triggers use If/IfNot, numbers the rest.</summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
