/*
 * Curve choices for Easing.Evaluate, where Linear takes the default branch.
 */
namespace Zizudaz.Engine;

public enum Ease { Linear, OutQuad, OutBack, InOutSine }
