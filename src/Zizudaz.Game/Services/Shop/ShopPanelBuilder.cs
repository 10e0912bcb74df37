/*
 * Builds the shop's object tree and hands its parts to the UIPanelShop it creates; the class
 * itself keeps only constants and colours. Build makes the panel and its scrolling list, then has
 * NoAdsSection make the wide card and Section and Card make the rest. Each card stores its button
 * and texts as a ShopItemView in panel.Items under the number of its ShopItem, and between them
 * the calls fill one entry for each value of that enum. Layout is reckoned in pixels from the
 * centre of the parent, and U turns positions into world units.
 */
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The shop panel: a scrolling list of sections (no ads, the featured packs, coins, chests, income multipliers,
/// crystals), each a header over cards of three a row. A card shows what it gives over a buy button with its price
/// (crystals, "AD", or the store's price). It registers itself with the main screen.
/// </summary>
public static class ShopPanelBuilder
{
    private static readonly Vector2 PanelSize = new(1000f, 1660f);
    private static readonly Vector2 ListSize = new(940f, 1470f);
    /// <summary>
    /// Leaves 15 pixels free on each side of the 940 wide list.
    /// </summary>
    private const float SectionWidth = 910f;
    private const float HeaderHeight = 96f;
    /// <summary>
    /// Three cards and two gaps take 3 * 282 + 2 * 16 = 878 pixels, which fits the section's 910; a
    /// wider card or gap has to keep within that.
    /// </summary>
    private const float CardWidth = 282f;
    private const float CardHeight = 340f;
    private const float CardGap = 16f;
    private const int Columns = 3;
    private static readonly Vector2 BuyButton = new(240f, 86f);

    private static readonly Rgba SectionFill = Rgba.FromHex("#3B2A6E").WithAlpha(34);
    private static readonly Rgba CardFill = Rgba.FromHex("#FFF8E6");
    private static readonly Rgba NoAdsFill = Rgba.FromHex("#FFE2A8");

    public static UIPanelShop Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Shop", PanelSize);
        var list = UiFactory.Node("Scroll", view.Content, 0f, -0.15f, -1f);
        var content = UiFactory.Node("Content", list, 0f, 0f);
        // Section and NoAdsSection create their images at 0, 0 and rely on this layout to stack
        // them.
        var layout = content.AddBehaviour<VerticalLayout>();
        layout.Spacing = 22f;
        layout.Padding = 12f;
        var scroll = list.AddBehaviour<ScrollView>();
        scroll.Size = ListSize;
        scroll.Color = Theme.CellOpenOutline.WithAlpha(70);

        // Added before the first card is built, because Card and NoAdsSection write straight into
        // panel.Items.
        var panel = view.Root.AddBehaviour<UIPanelShop>();
        panel.rectContent = scroll;
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);

        panel.ObjNoAds = NoAdsSection(content, panel);

        var featured = Section(content, "SectionFeatured", "Best Value", 1);
        Card(panel, featured, 0, 0, ShopItem.ChestMythic, ChestLooks.Closed(ChestName.Mythic), Rgba.White, "Mythic Chest", Price.Money,
            twoColumns: true);
        Card(panel, featured, 0, 1, ShopItem.Vault, "UI/Icons/Vault", Rgba.White, "Vault", Price.Money, twoColumns: true);

        var coins = Section(content, "SectionCoins", "Coins", 2);
        panel.MoneySection = coins.Owner;
        panel.TextAdsCountTodayCoins = Card(panel, coins, 0, 0, ShopItem.CoinsForAdvert, "UI/Coin", Rgba.White, "Free Coins", Price.Advert);
        var coinIcons = new[] { ShopItem.Coins1, ShopItem.Coins2, ShopItem.Coins25, ShopItem.Coins3, ShopItem.Coins4 };
        // The advert card holds cell 0, 0, so the packs start one cell later: i = 0 goes to row 0,
        // column 1, i = 2 wraps to row 1, column 0, and i = 4 ends at row 1, column 2. Six cards
        // fill the two rows asked of Section.
        for (int i = 0; i < coinIcons.Length; i++)
            Card(panel, coins, (i + 1) / Columns, (i + 1) % Columns, coinIcons[i], "UI/Coin", Rgba.White, null, Price.Crystals);

        var chests = Section(content, "SectionChests", "Chests", 2);
        var kinds = new[] { ChestName.Common, ChestName.Rare, ChestName.Epic, ChestName.Legendary };
        // ChestCommon + i needs the four chest items to stay consecutive in ShopItem and in the
        // same order as kinds; otherwise a card would show one chest and be registered as another.
        for (int i = 0; i < kinds.Length; i++)
            Card(panel, chests, i / 2, i % 2, ShopItem.ChestCommon + i, ChestLooks.Closed(kinds[i]), Rgba.White, kinds[i] + " Chest",
                Price.Crystals, twoColumns: true);

        // The extra 60 pixels make room for the current-multiplier line between header and cards,
        // and both cards pass the same 60 as down. The section is 520 high, so the line spans 165
        // to 119 above the centre and the cards begin at 104; without down they would begin at 164
        // and cover it.
        var perks = Section(content, "SectionMultipliers", "Income Multiplier", 1, extra: 60f);
        panel.textCurentIncomeMyltiplier = UiFactory.Caption("TextCurentIncomeMyltiplier", perks.Owner, 0f,
            U(perks.Size.Y * 0.5f - HeaderHeight - 22f), new Vector2(SectionWidth - 60f, 46f), "", Theme.FontBody, -1f);
        Card(panel, perks, 0, 0, ShopItem.Multiplier1, "UI/Icons/Star", Theme.Gold, null, Price.Crystals, twoColumns: true, down: 60f);
        Card(panel, perks, 0, 1, ShopItem.Multiplier2, "UI/Icons/Star", Theme.Danger, null, Price.Crystals, twoColumns: true, down: 60f);

        var gems = Section(content, "SectionGems", "Gems", 2);
        panel.GemSection = gems.Owner;
        panel.TextAdsCountToday = Card(panel, gems, 0, 0, ShopItem.GemsForAdvert, "UI/Crystal", Rgba.White, "Free Gems", Price.Advert);
        // Gems1 to Gems5 must stay consecutive in ShopItem for this sum; the cells are shifted by
        // one past the advert card, as for the coins.
        for (int i = 0; i < 5; i++)
            Card(panel, gems, (i + 1) / Columns, (i + 1) % Columns, ShopItem.Gems1 + i, "UI/Crystal", Rgba.White, null, Price.Money);
        return panel;
    }

    /// <summary>
    /// Decides the buy button's colours and what stands beside its price. Money has no case in
    /// Card's switch: with no icon to make room for, the label keeps the place and size the button
    /// gave it.
    /// </summary>
    private enum Price { Crystals, Advert, Money }

    /// <summary>
    /// UiFactory takes positions in world units but sizes in pixels, so offsets go through here and
    /// sizes do not.
    /// </summary>
    private static float U(float pixels) => pixels / Canvas.PixelsPerUnit;

    /// <summary>A section with its header, tall enough for <paramref name="rows"/> rows of cards.</summary>
    private static Image Section(SceneObject content, string name, string title, int rows, float extra = 0f)
    {
        // One row gives 96 + 340 + 0 + 24 = 460 pixels and two rows give 96 + 680 + 16 + 24 = 816.
        // The 24 is the margin left under the last row, since Card counts down from the top edge.
        float height = HeaderHeight + rows * CardHeight + (rows - 1) * CardGap + 24f + extra;
        var section = UiFactory.Image(name, content, 0f, 0f, new Vector2(SectionWidth, height), SectionFill, corner: 28f);
        var header = UiFactory.Caption("Title", section.Owner, 0f, U(height * 0.5f - HeaderHeight * 0.5f),
            new Vector2(SectionWidth - 80f, HeaderHeight - 30f), title, Theme.FontLarge, -1f);
        // The English title is both the first text and the localization key, so rewording it also
        // changes the key that is looked up.
        PanelFactory.Localize(header, title);
        return section;
    }

    /// <summary>
    /// One card at <paramref name="row"/>, <paramref name="column"/>; registers its item with the panel. Returns the
    /// card's day counter for the advertisement packs, else null.
    /// </summary>
    private static Text? Card(UIPanelShop panel, Image section, int row, int column, ShopItem item, string icon, Rgba tint,
        string? label, Price price, bool twoColumns = false, float down = 0f)
    {
        int columns = twoColumns ? 2 : Columns;
        // Two-column cards keep their width and stand further apart, 408 pixels from centre to
        // centre instead of 298.
        float step = CardWidth + CardGap + (twoColumns ? 110f : 0f);
        // Centres the row on the section: three columns land at -298, 0 and 298, two at -204 and
        // 204.
        float x = (column - (columns - 1) * 0.5f) * step;
        // Measured down from the section's top edge to the card's centre. In a section 816 high,
        // row 0 is at 408 - 96 - 170 = 142 and row 1 is 356 lower, at -214.
        float y = section.Size.Y * 0.5f - HeaderHeight - down - row * (CardHeight + CardGap) - CardHeight * 0.5f;
        var card = UiFactory.Image("Card" + item, section.Owner, U(x), U(y), new Vector2(CardWidth, CardHeight), CardFill, corner: 26f,
            depth: -1f);
        card.OutlineColor = Theme.CellOpenOutline;
        card.OutlineWidth = 5f;

        // Top to bottom inside the card: its name, the picture, the amount, the day's count, the price.
        var picture = UiFactory.Image("Icon", card.Owner, 0f, U(label != null ? 58f : 70f), new Vector2(104f, 104f), tint, icon, depth: -2f);
        picture.PreserveAspect = true;
        var amount = UiFactory.Caption("TextAmount", card.Owner, 0f, U(-22f), new Vector2(CardWidth - 24f, 50f), "", Theme.FontMedium, -1f);
        // The mythic chest and the vault give crystals under another icon, so they are named here
        // to get the crystal colour.
        bool crystals = icon == "UI/Crystal" || item is ShopItem.ChestMythic or ShopItem.Vault;
        amount.Color = crystals ? Theme.Crystal : Theme.Gold;
        if (label != null)
        {
            var name = UiFactory.Caption("Label", card.Owner, 0f, U(CardHeight * 0.5f - 34f), new Vector2(CardWidth - 24f, 40f), label,
                Theme.FontSmall, -1f);
            // Dark on the cream card: 11.4:1, where white read at 1.1:1.
            UiFactory.Dark(name);
            PanelFactory.Localize(name, label);
        }

        var (face, outline) = price == Price.Advert
            ? (Theme.ButtonSecondary, Theme.ButtonSecondaryOutline)
            : (Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        var buy = UiFactory.Button("ButtonBuy", card.Owner, 0f, U(-CardHeight * 0.5f + 62f), BuyButton, "", face, outline);
        // The button is created without a depth, so it is moved in front of the card here; the
        // with expression keeps its X and Y.
        buy.Owner.LocalPosition = buy.Owner.LocalPosition with { Z = -1f };
        buy.Owner.AddBehaviour<InteractableTint>();
        buy.Owner.AddBehaviour<ButtonAnimatorController>();
        var priceText = UiFactory.LabelOf(buy);
        priceText.FontSize = Theme.FontMedium;

        Text? dayCounter = null;
        switch (price)
        {
            case Price.Crystals:
                UiFactory.Image("IconCrystal", buy.Owner, U(-78f), 0f, new Vector2(56f, 56f), Rgba.White, "UI/Crystal", depth: -1f)
                    .PreserveAspect = true;
                // The label is narrowed and moved right to clear the crystal: the icon ends at -50
                // and the label starts at 26 - 75 = -49.
                priceText.Size = new Vector2(150f, 60f);
                priceText.Owner.LocalPosition = new Vector3(U(26f), 0f, -1f);
                break;
            case Price.Advert:
                RewardButtons.AdBadge(buy.Owner, U(-70f), 0f);
                priceText.Size = new Vector2(120f, 56f);
                priceText.Owner.LocalPosition = new Vector3(U(40f), 0f, -1f);
                // The crystal reward is a plain number and needs no translation; the coin advert's
                // text has a translated unit, so it goes through Localize with its 1 as an
                // argument.
                if (item == ShopItem.GemsForAdvert) priceText.Value = "+" + UnitTexts.Number(UIPanelShop.AdvertCrystals);
                else PanelFactory.Localize(priceText, "+{X}h", "1");
                dayCounter = UiFactory.Caption("TextAdsCountToday", card.Owner, 0f, U(-48f), new Vector2(CardWidth - 24f, 34f), "",
                    Theme.FontSmall, -1f);
                UiFactory.Dark(dayCounter);
                // Makes room for the day counter, which sits directly on top of the buy button:
                // the amount rises from -22 to -8, and the picture rises from 58 to 72 and shrinks
                // so that it stays below the label.
                amount.Owner.LocalPosition = amount.Owner.LocalPosition with { Y = U(-8f) };
                picture.Owner.LocalPosition = picture.Owner.LocalPosition with { Y = U(72f) };
                picture.Size = new Vector2(84f, 84f);
                break;
        }
        // Amount, and price except on advert cards, are still empty here; the view passes the text
        // objects on to be filled. A second card for the same item would replace the first one's
        // entry.
        panel.Items[(int)item] = new ShopItemView(buy, priceText, amount);
        return dayCounter;
    }

    /// <summary>The no-ads section: one wide card; the panel hides the section once no-ads is owned.</summary>
    private static SceneObject NoAdsSection(SceneObject content, UIPanelShop panel)
    {
        var section = UiFactory.Image("SectionNoAds", content, 0f, 0f, new Vector2(SectionWidth, 230f), SectionFill, corner: 28f);
        var card = UiFactory.Image("ObjNoAds", section.Owner, 0f, 0f, new Vector2(SectionWidth - 30f, 200f), NoAdsFill, corner: 26f,
            depth: -1f);
        card.OutlineColor = Theme.GoldDark;
        card.OutlineWidth = 5f;
        NoAdsIcon(card.Owner, U(-330f), 0f);
        var title = UiFactory.Caption("Title", card.Owner, U(-40f), U(40f), new Vector2(380f, 60f), "No Ads", Theme.FontLarge, -1f);
        PanelFactory.Localize(title, "No Ads");
        var note = UiFactory.Caption("Text", card.Owner, U(-40f), U(-30f), new Vector2(400f, 60f), "Remove all ads forever!",
            Theme.FontSmall, -1f);
        note.WordWrap = true;
        PanelFactory.Localize(note, "Remove all ads forever!");
        var buy = UiFactory.Button("ButtonBuy", card.Owner, U(300f), 0f, BuyButton, "", Theme.ButtonPrimary, Theme.ButtonPrimaryOutline);
        buy.Owner.LocalPosition = buy.Owner.LocalPosition with { Z = -1f };
        buy.Owner.AddBehaviour<InteractableTint>();
        buy.Owner.AddBehaviour<ButtonAnimatorController>();
        var priceText = UiFactory.LabelOf(buy);
        priceText.FontSize = Theme.FontMedium;
        // This card shows no amount, but ShopItemView takes a Text, so it gets an empty, inactive
        // one and code that goes through the items finds an object here too.
        var amount = UiFactory.Caption("TextAmount", card.Owner, 0f, 0f, Vector2.Zero, "", Theme.FontSmall, -1f);
        amount.Owner.SetActive(false);
        panel.Items[(int)ShopItem.NoAds] = new ShopItemView(buy, priceText, amount);
        // The inner card's object, not the section around it, is what Build stores in ObjNoAds.
        return card.Owner;
    }

    /// <summary>The advertisement badge struck through, <paramref name="scale"/> times the badge's size.</summary>
    public static void NoAdsIcon(SceneObject parent, float x, float y, float scale = 1.8f)
    {
        var icon = UiFactory.Node("IconNoAds", parent, x, y, -1f);
        // Set on the node that holds both badge and bar, so they scale together: the 100 pixel bar
        // measures 180 at the default 1.8 and 90 at the 0.9 used for the main screen's button.
        icon.LocalScale = new Vector2(scale, scale);
        RewardButtons.AdBadge(icon, 0f, 0f);
        var bar = UiFactory.Image("Strike", icon, 0f, 0f, new Vector2(100f, 12f), Theme.Danger, corner: 6f, depth: -2f);
        bar.Owner.Rotation = -35f;
    }
}
