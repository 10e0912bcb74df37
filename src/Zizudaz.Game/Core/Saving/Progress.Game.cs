namespace Zizudaz.Core;

public sealed partial class Progress
{
    /// <summary>
    /// The player's run and account state. Field order is the order of the saved XML; an element missing from an
    /// older save keeps the field's starting value, which is how old saves pick up new fields.
    /// </summary>
    public sealed partial class Game
    {
        public string UserName = "no_name_player";
        /// <summary>The 20 board cells in board order.</summary>
        public List<Slot> Slots = new();
        public List<CollectionSave> collectionSaves = new();
        public int CurrentEnemy = 1;
        public BigNumber Coins = new();
        public int Crystals;
        public int IncomeMultiplier = 1;
        public int UpgradeSpawnLevel = 1;
        public int UpgradeSpawnSpeed = 1;
        public int PrestigeUpgradeAutoAttack;
        public int PrestigeUpgradeAutoOpen;
        public int UpgradeGemChance;
        public int UpgradeDoubleSpawn;
        public int UpgradeMaxAccumulatedSummons = 1;
        public int MaxMonsterLevel = 1;
        public List<bool> PromoCodesUsed = new();
        public DateTime DailyMissionsStartDate = DateTime.MinValue;
        public List<Achievement> Achievements = new();
        public List<Mission> DailyMissions = new();
        public bool CollectedDailyMissionReward1;
        public bool CollectedDailyMissionReward2;
        public bool CollectedDailyMissionReward3;
        public List<bool> IsGetDailyBonus = new();
        public int DailyBonusDay = 1;
        public int DailyGotBonus;
        public DateTime timeNextDailyBonus = DateTime.MinValue;
        /// <summary>Seconds of auto-merge left.</summary>
        public float AutoMergeTime;
        /// <summary>Coins earned since the last prestige.</summary>
        public BigNumber TotalCoinsGained = new();
        public DateTime timeLastGame = DateTime.MinValue;
        public int PrestigePoints;
        public bool IsRateUs;
        public int VaultSize = 500;
        public int VaultCrustals;
        /// <summary>Chance in percent that a merge pays one crystal.</summary>
        public float CrystalProbability = 0.125f;
        public int OpenedPuzzles1;
        public int HighestLevel;
        public int TutorialStep;
        public DateTime TimeFirstLaunch = DateTime.MinValue;
        public DateTime TimeStartOfferID2 = DateTime.MinValue;
        public int AdsCountToday;
        public int AdsCountTodayCoins;
        public DateTime TimeAdsToday = DateTime.MinValue;
        public DateTime TimeAdsTodayCoins = DateTime.MinValue;
        public float DoubleIncomeTime;
        public float DoubleSpawnTime;
        public float RiseLevelSpawnTime;
        public float MergeLevelTime;
        public int Retention;
        public bool IsAnalyticsInit;
        public bool PrestigeDone;
        public bool OpenedFirstChest;
        public bool BoughtSpecialOffer_1;
        public bool BoughtSpecialOffer_2;
        public bool BoughtSpecialOffer_3;
        public bool BoughtSpecialOffer_4;
        public bool BoughtSpecialOffer_5;
        public bool BoughtSpecialOffer_6;
        public bool FunnelAdBooster;
        public bool FunnelAdGiftGem;
        public bool FunnelAdGiftCoin;
        public bool FunnelAdAutoMerge;
        public bool FunnelAdX2New;
        public bool FunnelAdX2Boss;
        public bool FunnelAdShopGems;
        public bool FunnelAdShopCoin;
        public bool AnyCollectionCollected;
        /// <summary>"NONE" until the first start picks one from the device language.</summary>
        public string CurrentLanguage = "NONE";
        public int AdsWatchedCount;
        /// <summary>Counts application starts: the starting data runs once per start.</summary>
        public int CountOfAdsOpens;
        /// <summary>Older saves lack this element and so load with auto-merge on.</summary>
        public bool AutoMergeActive = true;
        /// <summary>
        /// Tokens of the latest paid purchases delivered, newest last: a purchase the store reports again (its
        /// acknowledgement was lost when the game was killed) is acknowledged without a second delivery.
        /// </summary>
        public List<string> DeliveredPurchases = new();
        /// <summary>Chests given and not yet paid out, oldest first; see <see cref="ChestOwed"/>.</summary>
        public List<ChestOwed> ChestsOwed = new();
        /// <summary>Chests given so far: numbers each owed chest.</summary>
        public int ChestsGiven;
        /// <summary>Ids of the latest chests paid out, newest last: a chest is never owed again once it paid.</summary>
        public List<string> ChestsPaid = new();
        /// <summary>The highest level whose ranking write has not been answered yet (0: none); sent at the next start.</summary>
        public int RankingScoreUnsent;
        /// <summary>The statistics panel's counts; after every older field, so those keep their stored form.</summary>
        public PlayStats Statistics = new();

        public int GetUpgradeLevel(UpgradeType upgrade) => upgrade switch
        {
            UpgradeType.SpawnLevel => UpgradeSpawnLevel,
            UpgradeType.SpawnSpeed => UpgradeSpawnSpeed,
            UpgradeType.MaxAccumulated => UpgradeMaxAccumulatedSummons,
            _ => 1,
        };

        /// <summary>The boss auto-open level is never raised, so it reports its stored (starting) level.</summary>
        public int GetPrestigeUpgradeLevel(PrestigeUpgradeType upgrade) => upgrade switch
        {
            PrestigeUpgradeType.AutoAttackBoss => PrestigeUpgradeAutoAttack,
            PrestigeUpgradeType.AutoOpenBoss => PrestigeUpgradeAutoOpen,
            _ => 1,
        };

        public bool IsElementCollected(int IdCollection, int idElement) =>
            FindElement(IdCollection, idElement).IsCollected;

        public bool IsCollectionsCollected(int IdCollection) => FindCollection(IdCollection).IsCollected;

        public void SaveItemCollection(int IdCollection, int idElement) =>
            FindElement(IdCollection, idElement).IsCollected = true;

        public void CollectCollection(int IdCollection) => FindCollection(IdCollection).IsCollected = true;

        /// <summary>Position 0–5 of the element within its collection, −1 when the collection has no such element.</summary>
        public int GetIndexCollectionElement(int IdCollection, int idElement)
        {
            var elements = FindCollection(IdCollection).CollectionElemens;
            for (int i = 0; i < elements.Count; i++)
            {
                if (elements[i].Id == idElement) return i;
            }
            return -1;
        }

        private CollectionSave FindCollection(int id)
        {
            foreach (var collection in collectionSaves)
            {
                if (collection.id == id) return collection;
            }
            throw new ArgumentOutOfRangeException(nameof(id), id, "No saved collection has this number.");
        }

        private Collected FindElement(int collectionId, int elementId)
        {
            foreach (var element in FindCollection(collectionId).CollectionElemens)
            {
                if (element.Id == elementId) return element;
            }
            throw new ArgumentOutOfRangeException(nameof(elementId), elementId, "The collection has no such element.");
        }
    }
}
