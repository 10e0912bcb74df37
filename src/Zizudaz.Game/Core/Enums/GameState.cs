/*
 * Tells the game's states apart; a field never set reads Merge, the zero.
 */
namespace Zizudaz.Core;

public enum GameState
{
    Merge = 0,
    Boss = 1,
    Reset = 2,
}
