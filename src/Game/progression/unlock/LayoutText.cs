namespace Shopfloor.Game.Progression.Unlock;

/// <summary>One layout text and where it came from; a null text is a file that could not be read.</summary>
public sealed record LayoutText(string Source, string? Text);
