/*
 * Offers three horizontal placements; Left is zero, so it is the default.
 */
namespace Shopfloor.Engine.Desktop;

public enum HorizontalAlign { Left, Center, Right }
