namespace Zizudaz.Core;

public sealed partial class Progress
{
    public sealed class Tutorial
    {
        /// <summary>Counter of the chest-opening lesson.</summary>
        public int tutorialOpenChest = 6;
    }
}
