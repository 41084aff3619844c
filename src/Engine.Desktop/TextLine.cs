namespace Shopfloor.Engine.Desktop;

/// <summary>One laid-out line of a text: <see cref="Length"/> chars from <see cref="Start"/>, <see cref="Width"/> pixels wide.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
