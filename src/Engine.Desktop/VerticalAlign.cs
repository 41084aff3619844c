/*
 * Says where text sits vertically in its rectangle.
 */
namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Keep this order: UiRenderer casts alignment / 3, so 7 gives Bottom.
/// </summary>
public enum VerticalAlign { Top, Middle, Bottom }
