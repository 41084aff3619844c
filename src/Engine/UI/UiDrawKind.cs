/*
 * Tags a graphic so draw-list readers can branch on its kind.
 */
namespace Shopfloor.Engine.UI;

public enum UiDrawKind { Image, Text }
