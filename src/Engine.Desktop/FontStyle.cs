/*
 * Offers two font weights; Regular is zero, so it is the default.
 */
namespace Shopfloor.Engine.Desktop;

public enum FontStyle { Regular, Bold }
