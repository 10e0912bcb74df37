namespace Zizudaz.Services;

/// <summary>
/// The reference list of the fixed English texts on the screens: tutorial lines, captions of the main screen and
/// of the panels, shop and offer texts, the figures' job names and the texts with placeholders. Nothing in the
/// game reads it; it is what a translator works from, and every entry has a row in <see cref="LocalizationTable"/>.
/// It stays the 174 texts the game started with: texts of later features live in the table alone.
/// </summary>
public static class LocalisationData
{
    public static readonly IReadOnlyList<string> StaticTexts =
    [
        // Tutorial
        "Hey Hey! Welcome to the magical World of ZIZUDAZ! Let me show you around.",
        "You can combine two bears to evolve them into more powerful one! Let's try! Drag two bears together to merge them!",
        "Let's try! Drag two bears together to merge them.",
        "Great job! Looks like we've got our first enemy. Your army will automatically fight for you and earn you money!",
        "WOW! Your army destroyed that monster! Well Done!",
        "Looks like we've got enough money for our first upgrade! Tap the Upgrades button to proceed!",
        "Let's upgrade our bears spawn level. New babies will appear one level higher!",
        "Excellent! Keep merging and keep an eye out for upgrades you can purchase.",
        "Oh no! Seems like there's an enemy boss nearby. When you're ready - tap the FIGHT BOSS button!",
        "Take control of your army and tap the button to attack!",
        "Well done - you're great battlemaster! You handled that like a pro! Bosses are dangerous but give massive rewards when defeated!",
        "Looks like you're ready to take on this World. See you out there!",

        // Main screen
        "Shop", "Upgrades", "Prestige", "Awards", "Library", "Quests", "Daily Quests", "Ranking", "Daily Bonus",
        "Vault", "Collections", "Puzzle", "Settings", "Summon", "mana", "Auto Merge", "Special Offer", "Boost Ready!",
        "Free Chest", "FIGHT BOSS", "ATTACK!", "Retreat",

        // Panels: their captions; messages written at a moment (a refused code, a won fight) are not listed
        "Close", "Claim", "Claim x2", "Collect", "Collect x2", "Collect All", "Get", "Buy", "Free", "Watch Ad", "Open",
        "Next", "OK", "Cancel", "Skip", "Activate", "Continue", "Pause", "Upgrade", "Completed", "Collected", "Bought",
        "No, thanks", "Tap to open", "Tap to get reward", "Tap to close", "You got:", "Loading...",
        "Boss", "Elite Boss", "New Bear!",
        "Spawn Level", "Spawn Speed", "Mana Capacity", "Quick Upgrade",
        "Prestige Points", "Prestige Upgrades", "Prestige Now", "Auto Attack Boss",
        "Start over and earn permanent prestige points! Each point adds 1% income.",
        "Quest Points", "Come back every day for bigger rewards!", "Welcome back!",
        "Your bears earned while you were away:",
        "Double Coins", "Double Spawn", "Rise Level Spawn", "Merge Level Up", "Supercharge!",
        "Common Chest", "Rare Chest", "Epic Chest", "Legendary Chest", "Mythic Chest",
        "Common", "Uncommon", "Rare", "Epic", "Legendary", "Mythic",
        "Find all six parts to complete a collection!", "Find puzzle pieces in chests!",
        "Every 15th merge puts a gem into the vault!", "Claim All",
        "Leaderboard", "Your nickname", "Try again",
        "Music", "Sound", "Notifications", "Language", "Rate Us", "Community", "Promo Code", "Enter code", "Submit",
        "Enjoying Zizudaz?", "Tap the stars to rate us!", "Rate", "Not now", "Send Feedback",

        // Shop and offers
        "Gems", "Coins", "Chests", "Income Multiplier", "Free Gems", "Free Coins", "No Ads", "Remove all ads forever!",
        "Best Value", "SPECIAL OFFER", "LIMITED TIME!", "LAST CHANCE", "Starter Pack", "Mega Pack", "VIP Pack",

        // Job names of the figures
        "Anubis", "Archer", "Barbarian", "Barrel", "Biohazard", "Blacksmith", "Butcher", "Cleric", "Druid", "Drunk",
        "Fairy", "Farmer", "Fisher", "Football", "Geisha", "Ghost", "Hockey", "Hunter", "Jester", "King", "Knight",
        "Lumberjack", "Maniac", "Mechanic", "Mummy", "Necromancer", "Ninja", "Police", "Punk", "Samurai", "Santa",
        "Scout", "Sheriff", "Stalker", "Teen", "Viking", "Witch", "Witch Doctor",

        // Texts with placeholders
        "{X} today", "New Quests in {X}:{Y}:{Z}", "New reward in {X}", "DAY {X}", "New monsters spawn at level {X}",
        "Level {X}",
    ];
}
