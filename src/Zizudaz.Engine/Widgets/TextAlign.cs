/*
 * Horizontal placement of a Text in its box, Center unless set.
 */
namespace Zizudaz.Engine;

public enum TextAlign { Left, Center, Right }
