using System.Globalization;
using Zizudaz.Core;

namespace Zizudaz.Services;

/// <summary>
/// When the two special offers run. Offer 1 (bundles 1 to 3) runs for the first 48 hours after the first launch;
/// offer 2 (bundles 4 to 6) is started by the main screen's check once 49 hours have passed, and runs 48 hours
/// from its start. In the hour between them no offer is shown.
/// </summary>
public static class SpecialOffers
{
    public static readonly TimeSpan Length = TimeSpan.FromHours(48);
    public static readonly TimeSpan SecondStartsAfter = TimeSpan.FromHours(49);

    /// <summary>A start of offer 2 before this year means it has not started.</summary>
    public const int StartedFromYear = 2000;

    public const string LastChance = "LAST CHANCE";

    public static DateTime FirstEnd(Progress.Game game) => ClampedDates.Add(game.TimeFirstLaunch, Length);

    public static DateTime SecondEnd(Progress.Game game) => ClampedDates.Add(game.TimeStartOfferID2, Length);

    /// <summary>At most 48 hours since the first launch.</summary>
    public static bool IsFirstRunning(Progress.Game game, DateTime now) => now <= FirstEnd(game);

    public static bool IsSecondStarted(Progress.Game game) => game.TimeStartOfferID2.Year >= StartedFromYear;

    /// <summary>Offer 2 has started and at most 48 hours have passed since.</summary>
    public static bool IsSecondRunning(Progress.Game game, DateTime now) => IsSecondStarted(game) && now <= SecondEnd(game);

    /// <summary>More than 49 hours since the first launch and offer 2 not started: its start is due.</summary>
    public static bool IsSecondDue(Progress.Game game, DateTime now) =>
        !IsSecondStarted(game) && now > ClampedDates.Add(game.TimeFirstLaunch, SecondStartsAfter);

    /// <summary>The first of an offer's three bundles: 1 for offer 1, 4 for offer 2.</summary>
    public static ShopPack FirstBundle(int offerId) => offerId == 1 ? ShopPack.SPEC_OFFER_1 : ShopPack.SPEC_OFFER_4;

    public static bool IsBought(ShopPack bundle)
    {
        var game = Progress.game;
        return bundle switch
        {
            ShopPack.SPEC_OFFER_1 => game.BoughtSpecialOffer_1,
            ShopPack.SPEC_OFFER_2 => game.BoughtSpecialOffer_2,
            ShopPack.SPEC_OFFER_3 => game.BoughtSpecialOffer_3,
            ShopPack.SPEC_OFFER_4 => game.BoughtSpecialOffer_4,
            ShopPack.SPEC_OFFER_5 => game.BoughtSpecialOffer_5,
            ShopPack.SPEC_OFFER_6 => game.BoughtSpecialOffer_6,
            _ => false,
        };
    }

    /// <summary>All three bundles of the offer are bought.</summary>
    public static bool IsAllBought(int offerId)
    {
        var first = FirstBundle(offerId);
        return IsBought(first) && IsBought(first + 1) && IsBought(first + 2);
    }

    /// <summary>The moment the offer ends.</summary>
    public static DateTime End(int offerId) => offerId == 1 ? FirstEnd(Progress.game) : SecondEnd(Progress.game);

    /// <summary>Whole minutes left until <paramref name="end"/>, 0 once it has passed.</summary>
    public static long MinutesLeft(DateTime end, DateTime now) => end <= now ? 0 : (long)(end - now).TotalMinutes;

    /// <summary>"07h 05m": the whole hours and the minutes, each with at least two digits.</summary>
    public static string Countdown(long minutesLeft) => UnitTexts.HoursMinutes(minutesLeft / 60, minutesLeft % 60);
}
