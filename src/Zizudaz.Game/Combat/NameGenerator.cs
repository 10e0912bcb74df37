/*
 * Makes an enemy name by appending drawn words to a character buffer, so the span form of
 * BuildName creates no string for an assembled name. BuildName looks at the saved language, takes
 * words through Pick, which asks Roll for an index, and hands them to NameWriter, which keeps the
 * length. The string form runs the same path over a stack buffer and copies the result out. Roll
 * is static and shared: a replacement stays in force for later names until it is put back.
 * Scripted draws depend on the order of the Pick calls and on the order of words within each list.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Combat;

/// <summary>
/// Random enemy names. Japanese and Korean players get a whole name from their own list; everyone else gets
/// a name stitched from the English word lists by one of eleven patterns.
/// </summary>
public static class NameGenerator
{
    /// <summary>Picks an index in [0, count). Tests replace it to script the draws.</summary>
    internal static Func<int, int> Roll = RandomRoll;

    public static readonly IReadOnlyList<string> ruler = new[]
    {
        "Emperor", "Empress", "Maker", "Lord", "King", "Bishop", "Baron", "Countess", "Avatar", "Bringer", "Ruler",
        "Ghost", "Spirit", "Demigod", "God", "Archfiend", "Dread Prince", "Hell Prince", "Master", "Creator",
        "Mother", "Wielder"
    };

    /// <summary>
    /// Groups rather than single titles, kept apart from the singular list above because only
    /// pattern 2 uses them, as in "The Legion of Doom".
    /// </summary>
    public static readonly IReadOnlyList<string> rulers = new[]
    {
        "Legion", "Army", "Knights", "Secret Circle", "Leading Providers"
    };

    public static readonly IReadOnlyList<string> person = new[]
    {
        "Emperor", "Empress", "Lord", "Bishop", "King", "Gentleman", "Lady", "Devil", "Prime Evil", "Dread Lord",
        "Deathlord", "Overlord", "Entity", "Chthonian", "Queen", "Knight", "Traitor", "Sorcerer", "Wizard", "Witch",
        "Sorceress", "Devourer", "Titan", "Mutant", "Demigod", "Horror", "Ghost", "Zombie", "Elder God", "One",
        "Man", "Necromancer", "Conjurer", "Magician", "Demon", "Demonologist", "Fiend", "Woman", "Wanderer",
        "Stock Broker", "Ruler", "Consultant", "Ghoul", "Hellion", "Hydra", "Beast", "Lich", "Werewolf", "Vampire",
        "Mummy", "Archnemesis", "Archfiend", "Champion", "Muse", "Evil Priest", "Cultist", "Assassin", "Ninja",
        "Ronin", "Shogun", "Prince", "Annihilator", "Space Marine", "Fatal Error", "Tentacle Monster", "Doctor",
        "Scientist", "Researcher", "Mortician", "Surgeon", "Terrorist"
    };

    /// <summary>
    /// "Colonel" fills two of the eight places, so indexes 2 and 4 both give it; dropping one would
    /// shift the later indexes and change the count passed to Roll.
    /// </summary>
    public static readonly IReadOnlyList<string> address = new[]
    {
        "Dr.", "Professor", "Colonel", "Admiral", "Colonel", "Mr.", "Mrs.", "Lord"
    };

    public static readonly IReadOnlyList<string> ominous = new[]
    {
        "Doom", "Black", "Death", "Decay", "Damnation", "Apocalypse", "Evil", "Danger", "Murder", "Storm",
        "Mutilation", "Hell", "Fear", "Oblivion", "Nonsense", "Iron", "Frost", "Ice", "Flame", "Propane", "Terror",
        "Dread", "Antipathy", "Melancholy", "Sadness", "Discordia", "Deceit", "Undeath", "Gloom", "Blood", "Viscera",
        "Entropy", "Gore", "Horror"
    };

    /// <summary>
    /// Lower case because these words end a compound with no space before them: "Iron" and "claw"
    /// make "Ironclaw".
    /// </summary>
    public static readonly IReadOnlyList<string> anatomy = new[]
    {
        "eye", "skull", "tongue", "throat", "tooth", "fang", "claw", "skin", "horn", "tail", "whip", "foot", "beard",
        "talon", "fingers", "bone", "sword", "nail", "brain", "ribs", "blood", "spleen", "grip", "finger", "feet",
        "hands", "hand"
    };

    public static readonly IReadOnlyList<string> attribute = new[]
    {
        "Stout", "Fire", "Hell", "Iron", "Hate", "Whisper", "Ghost", "Gore", "Fiend", "Evil", "Black", "Red",
        "Death", "Glimmer", "Fear", "Grey", "Rot", "Scar", "Bloat", "Derp", "Tinkle", "Maim", "Rust", "Dark",
        "Shadow", "Soul", "Lithe", "Stone", "Rock"
    };

    /// <summary>
    /// Follows "the " in patterns 4 to 7, so an entry must read well both before a noun ("The
    /// Cursed Lich") and alone at the end of a name ("Ironclaw the Cursed").
    /// </summary>
    public static readonly IReadOnlyList<string> adjective = new[]
    {
        "Dark", "Undead", "Black", "Evil", "Unspeakable", "Red", "Dead", "Mutant", "Alien", "Green", "Gambling",
        "Sunken", "Ravaged", "Ruined", "Derelict", "Guilty", "Forbidden", "Fiendish", "Acidic", "Shameful",
        "Slumbering", "Lifeless", "Merciless", "Unyielding", "Ghastly", "Cursed", "Overweight", "Faceless",
        "Unearthed", "Rotting", "Silver", "Golden", "Obsidian", "Ghoulish", "Silent", "Oily", "Dashing", "Graveyard",
        "Secret", "Hidden", "Deceiving", "Deceitful", "Hateful", "Spiteful", "Scornful", "Scorned", "Long-Forgotten",
        "Forgotten", "Relentless", "World-Devouring", "Iron-Fisted", "Naughty", "Unconquered", "Romanian", "Boring",
        "Soulless", "Terrible", "Dreadful", "Nightmarish", "Burning", "Blazing", "Untouched", "Unimaginable"
    };

    public static readonly IReadOnlyList<string> killer = new[]
    {
        "Killer", "Murderer", "Bane", "Destroyer", "Eater", "Devourer", "Betrayer", "Unmaker", "Ender", "Harbinger",
        "Reaper", "Demolisher", "Anathema", "Blasphemer", "Defiler", "Corruptor", "End", "Ghost", "Antithesis",
        "Enemy"
    };

    public static readonly IReadOnlyList<string> good = new[]
    {
        "Worlds", "Men", "Souls", "Hearts", "Innocence", "Virgins", "Purity", "Good", "Women", "Children", "Mankind",
        "Civilization", "Hopes", "Dreams", "Life", "Faith", "Candy", "Happiness", "Stars", "Galaxies", "Planets",
        "Species", "Gods", "Spirits", "Light", "Suns", "Seasons", "Time", "Speech", "Thought", "Freedom"
    };

    public static readonly IReadOnlyList<string> syl1 = new[]
    {
        "Tor", "Orc", "Naak", "Sod", "Fin", "Leth", "Praz", "Vec", "Nil", "Oth", "Med", "Pic", "Lork", "Vaz", "Nom",
        "Tod", "Tas", "Shas", "Ol", "Op", "Or", "Av", "Ar", "Sul", "Xer", "Pok", "Gor", "Hodr", "Feld", "Mun",
        "Mung", "Rot", "Dhal", "Mer"
    };

    /// <summary>
    /// Glued straight onto a syl1 entry, so an ending carries its own hyphen or apostrophe: "Orc"
    /// and "-Zol" make "Orc-Zol".
    /// </summary>
    public static readonly IReadOnlyList<string> syl2 = new[]
    {
        "", "oth", "ol", "ul", "udr", "onor", "edra", "a", "aa", "a'a", "mol", "mo", "o", "i", "i'i", "ket", "ir",
        "ari", "oz", "toroth", "naki", "idora", "osal", "dros", "'athi", "'onnor", "-Zol", "-Nad", "-Vec", "os",
        "ippe", "ippus", "trus", "innus", "rog", "oggoth", "thoth", "tag", "dor", "ki", "emon", "dhal"
    };

    public static readonly IReadOnlyList<string> elemental = new[]
    {
        "Elemental", "Golem", "Avatar"
    };

    public static readonly IReadOnlyList<string> matter = new[]
    {
        "Bone", "Blood", "Flesh", "Clay", "Fire", "Water", "Wind", "Earth", "Stone", "Shadow", "Pain", "Tear", "Mud",
        "Lava", "Steam", "Dust", "Ash", "Despair"
    };

    public static readonly IReadOnlyList<string> JapaneseNames = new[]
    {
        "闇の影", "無限の騎士", "夢の悪魔", "天使の牙", "麒麟の剣", "ヤバイ風", "精霊の翼", "式神の鬼", "鎧の鬼", "闇の女神", "竜の爪", "無双の獣", "九十九の闇",
        "草薙の牙", "白虎の牙", "天獄の剣", "恐怖の者", "鬼の鎖", "空の鬼", "天津の牙", "狂気の騎士", "神風の獣", "狂気の女神", "闇の獣", "竜の鎧", "死神の鎧", "雷神の鬼",
        "風神の鬼", "悪魔の剣", "黄泉の玉"
    };

    public static readonly IReadOnlyList<string> KoreanNames = new[]
    {
        "어둠의 그림자", "무한의 기사", "꿈의 악마", "천사의 이빨", "기린의 검", "위험한 바람", "정령의 날개", "식신의 귀신", "갑옷의 귀신", "어둠의 여신", "용의 발톱",
        "무쌍의 짐승", "구구한 어둠", "사천의 이빨", "백호의 이빨", "천옥의 검", "공포의 자", "귀신의 사슬", "하늘의 귀신", "천추의 이빨", "광기의 기사", "신속한 짐승",
        "광기의 여신", "어둠의 짐승", "용의 갑옷", "사신의 갑옷", "뇌신의 귀신", "풍신의 귀신", "악마의 검", "황천의 구슬"
    };

    /// <summary>Room for any name the lists make (the longest is 53 characters).</summary>
    public const int MaxNameLength = 64;

    /// <summary>A new random enemy name in the saved language.</summary>
    public static string BuildName()
    {
        // The buffer lives on the stack only for this call; the string copies just the written
        // part, so the unused tail never reaches the name.
        Span<char> name = stackalloc char[MaxNameLength];
        return new string(name[..BuildName(name)]);
    }

    /// <summary>
    /// Writes a new random enemy name into <paramref name="destination"/> (<see cref="MaxNameLength"/> long) and
    /// returns its length: the enemy's caption takes it without a new string at every kill.
    /// </summary>
    public static int BuildName(Span<char> destination)
    {
        var name = new NameWriter(destination);
        string language = Progress.game.CurrentLanguage;
        // A listed name costs one draw and returns before the stem and pattern draws. Any language
        // other than these two falls through to the English lists.
        if (language == "Japanese") return name.Add(Pick(JapaneseNames));
        if (language == "Korean") return name.Add(Pick(KoreanNames));

        // The stem is drawn even for patterns that do not use it, so every name costs the same draws.
        if (Roll(2) == 0) name.Add(Pick(attribute), Pick(anatomy));
        else name.Add(Pick(syl1), Pick(syl2));
        // Drawn after the stem, so it is the fourth draw of an English name: stem kind, two stem
        // words, pattern. The pattern then takes one word (6), three (5) or two (the others).
        int pattern = Roll(11);
        // Patterns 0 to 5 are complete names and must start from an empty buffer; 6 to 10 continue
        // the stem. Without the clear, pattern 4 could give "IronclawThe Cursed Lich". Adding or
        // moving a pattern means keeping this limit, the count given to Roll and the cases below
        // in step.
        if (pattern <= 5) name.Clear();
        // The Pick calls of a case run left to right before Add writes anything, so the draws
        // follow the reading order. For example, the stem "Ironclaw" with pattern 8, then "Lava"
        // and "Golem", gives "Ironclaw, Lava Golem", and the returned length of 20 includes the
        // stem.
        return pattern switch
        {
            0 => name.Add(Pick(address), " ", Pick(ominous)),
            1 => name.Add("The ", Pick(ruler), " of ", Pick(ominous)),
            2 => name.Add("The ", Pick(rulers), " of ", Pick(ominous)),
            3 => name.Add("The ", Pick(killer), " of ", Pick(good)),
            4 => name.Add("The ", Pick(adjective), " ", Pick(person)),
            5 => name.Add("The ", Pick(adjective), " ", Pick(killer), " of ", Pick(good)),
            6 => name.Add(" the ", Pick(adjective)),
            7 => name.Add(", the ", Pick(adjective), " ", Pick(person)),
            8 => name.Add(", ", Pick(matter), " ", Pick(elemental)),
            9 => name.Add(", ", Pick(killer), " of ", Pick(good)),
            _ => name.Add(", ", Pick(ruler), " of ", Pick(ominous)),
        };
    }

    /// <summary>Words written one after another; a name longer than the room is cut, never overrun.</summary>
    private ref struct NameWriter(Span<char> destination)
    {
        private readonly Span<char> destination = destination;
        /// <summary>
        /// Characters written so far, from 0 to the buffer's length. It is held by value in the
        /// struct, so a copy of the writer would count on its own; BuildName therefore keeps to one
        /// local.
        /// </summary>
        private int length;

        /// <summary>Adds the words in order and returns the name's length so far.</summary>
        public int Add(params ReadOnlySpan<string> words)
        {
            foreach (string word in words)
            {
                // Takes what still fits: with 10 characters of room and 8 written, "Golem" adds
                // only "Go". Once the buffer is full this is 0 and later words add nothing, so
                // length cannot pass the end and the slice below stays valid.
                int room = Math.Min(word.Length, destination.Length - length);
                word.AsSpan(0, room).CopyTo(destination[length..]);
                length += room;
            }
            return length;
        }

        /// <summary>
        /// Leaves the old characters in place; the next Add overwrites them from the start, and
        /// anything beyond the returned length is not part of the name.
        /// </summary>
        public void Clear() => length = 0;
    }

    /// <summary>The draw the game uses: the shared random source.</summary>
    internal static int RandomRoll(int count) => GameRandom.Range(0, count);

    /// <summary>
    /// Passes the list's own count, so lists can grow or shrink without other changes to the draw.
    /// The list must not be empty, and a replaced Roll has to stay below the count, or the indexing
    /// throws.
    /// </summary>
    private static string Pick(IReadOnlyList<string> words) => words[Roll(words.Count)];
}
