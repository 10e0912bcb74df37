using System.Collections;
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Board;

/// <summary>The board starts the special offer's opening (<see cref="SpecialOfferOpening"/>) once per run.</summary>
public sealed partial class GameplayManager
{
    /// <summary>After a second, opens offer 1 while it runs, else offer 2 while it runs.</summary>
    public IEnumerator ShowSpecialOffer() => SpecialOfferOpening.Show();

    private void StartSpecialOfferOnce()
    {
        if (!SpecialOfferOpening.IsDue(Progress.game, show_special_offer)) return;
        show_special_offer = true;
        StartRoutine(ShowSpecialOffer());
    }
}
