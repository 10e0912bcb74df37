namespace Zizudaz.Core;

/// <summary>The kind a scene's enemy object is marked with.</summary>
public enum EnemyType
{
    Enemy = 0,
    Boss = 1,
}
