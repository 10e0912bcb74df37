/*
 * Vertical placement of a Text in its box, Middle unless set.
 */
namespace Zizudaz.Engine;

public enum TextVerticalAlign { Top, Middle, Bottom }
