using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Rewards;

/// <summary>
/// The 20 collections, mirrored from the saved progress; which permanent bonuses are active (the balance rules and
/// the offline earnings read <see cref="IsCollectionCollectedDictionary"/>); completing a collection; and, in
/// CollectionsManager.Draw, which part a chest gives.
/// </summary>
public sealed partial class CollectionsManager : Singletone<CollectionsManager>
{
    /// <summary>Seconds of auto-merge that completing the endless auto-merge collection grants: 100 days.</summary>
    public const float EndlessAutoMergeSeconds = 8_640_000f;

    /// <summary>The 20 collections in number order, built when the manager is first used.</summary>
    public List<Collection> collections = new(CollectionTable.Count);

    /// <summary>Every bonus a collection can grant except <see cref="RewardCollections.BossFight10secons"/>, which none carries.</summary>
    public BonusFlags IsCollectionCollectedDictionary = new()
    {
        [RewardCollections.CritChance10] = false,
        [RewardCollections.CritChance50] = false,
        [RewardCollections.CritDamage50] = false,
        [RewardCollections.CritDamage100] = false,
        [RewardCollections.AttactSpeed5] = false,
        [RewardCollections.AttactSpeed20] = false,
        [RewardCollections.AttactSpeed100] = false,
        [RewardCollections.Income10] = false,
        [RewardCollections.Income25] = false,
        [RewardCollections.Income200] = false,
        [RewardCollections.SpawnRate10] = false,
        [RewardCollections.SpawnRate20] = false,
        [RewardCollections.SpawnRate100] = false,
        [RewardCollections.UpgradeCostMinus10] = false,
        [RewardCollections.UpgradeCostMinus20] = false,
        [RewardCollections.UpgradeCostMinus50] = false,
        [RewardCollections.BoostTime50] = false,
        [RewardCollections.EndlessAutoMerge] = false,
        [RewardCollections.OfflineIncome10x] = false,
    };

    /// <summary>
    /// Whether the first collection carrying <paramref name="bonus"/> has been collected. Collection 14 repeats
    /// collection 11's bonus, so that bonus follows collection 11 alone.
    /// </summary>
    public bool IsCollectionCollected(RewardCollections bonus)
    {
        int id = GameSettings.CollectionOfBonus(bonus);
        return id > 0 && Progress.game.IsCollectionsCollected(id);
    }

    /// <summary>Brings every bonus flag in line with the saved collections.</summary>
    public void SetupDictionary()
    {
        RepairSavedCollections(Progress.game);
        foreach (var bonus in GameSettings.CollectionBonuses)
        {
            if (IsCollectionCollectedDictionary.ContainsKey(bonus))
                IsCollectionCollectedDictionary[bonus] = IsCollectionCollected(bonus);
        }
    }

    /// <summary>Builds the 20 collections from the saved state; the later calls only refresh them.</summary>
    public void InitColection()
    {
        if (collections.Count == CollectionTable.Count)
        {
            RefreshCollections();
            return;
        }
        collections.Clear();
        RepairSavedCollections(Progress.game);
        for (int id = 1; id <= CollectionTable.Count; id++)
            collections.Add(new Collection(id, GetElemens(id), Progress.game.IsCollectionsCollected(id)));
        SetupDictionary();
    }

    /// <summary>Copies the saved state into the collections: a completed collection shows all its parts owned.</summary>
    public void RefreshCollections()
    {
        if (collections.Count != CollectionTable.Count)
        {
            InitColection();
            return;
        }
        var game = Progress.game;
        RepairSavedCollections(game);
        foreach (var collection in collections)
        {
            collection.IsCollected = game.IsCollectionsCollected(collection.idColection);
            foreach (var element in collection.collectionElements)
                element.collected = collection.IsCollected || game.IsElementCollected(collection.idColection, element.id);
        }
        SetupDictionary();
    }

    /// <summary>The six parts of collection <paramref name="id"/> with their saved state.</summary>
    public List<CollectionElement> GetElemens(int id)
    {
        var game = Progress.game;
        RepairSavedCollections(game);
        var elements = new List<CollectionElement>(Collection.PartCount);
        for (int k = 1; k <= Collection.PartCount; k++)
        {
            int elementId = id * 10 + k;
            elements.Add(new CollectionElement(elementId, game.IsElementCollected(id, elementId)));
        }
        return elements;
    }

    /// <summary>Marks a part owned (a chest gave it).</summary>
    public void SaveCollection(int IdCollection, int IdCollectionElement)
    {
        RepairSavedCollections(Progress.game);
        Progress.game.SaveItemCollection(IdCollection, IdCollectionElement);
    }

    /// <summary>
    /// Completes a collection whose six parts are owned: its bonus becomes active and, for the endless auto-merge
    /// collection, 100 days of auto-merge are added. A collection already completed, or not ready, grants nothing.
    /// </summary>
    /// <returns>True when this call completed it.</returns>
    public bool CollectCollecection(int idCollection)
    {
        var game = Progress.game;
        RepairSavedCollections(game);
        if (!CollectionTable.IsKnown(idCollection) || game.IsCollectionsCollected(idCollection)) return false;
        if (!HasAllParts(game, idCollection)) return false;

        game.CollectCollection(idCollection);
        if (GameSettings.CollectionBonuses[idCollection - 1] == RewardCollections.EndlessAutoMerge)
            game.AutoMergeTime += EndlessAutoMergeSeconds;
        RefreshCollections();

        if (AllCompleted(game)) Analytics.LogFunnel("CollectionFull");
        else if (!game.AnyCollectionCollected)
        {
            game.AnyCollectionCollected = true;
            Analytics.LogFunnel("CollectionAny");
        }
        return true;
    }

    /// <summary>Some saved collection has all its parts and its reward is still waiting.</summary>
    public static bool HasReadyCollection(Progress.Game game)
    {
        foreach (var collection in game.collectionSaves)
        {
            if (collection.IsCollected) continue;
            bool complete = collection.CollectionElemens.Count > 0;
            foreach (var element in collection.CollectionElemens)
            {
                if (!element.IsCollected) { complete = false; break; }
            }
            if (complete) return true;
        }
        return false;
    }

    protected override void OnEnable() => InitColection();

    private static bool HasAllParts(Progress.Game game, int id)
    {
        for (int k = 1; k <= Collection.PartCount; k++)
        {
            if (!game.IsElementCollected(id, id * 10 + k)) return false;
        }
        return true;
    }

    private static bool AllCompleted(Progress.Game game)
    {
        foreach (var collection in game.collectionSaves)
        {
            if (!collection.IsCollected) return false;
        }
        return true;
    }

    /// <summary>
    /// A hand-edited or older save may lack a collection or some of its parts: they are put back, not owned, and the
    /// rest of the record is kept, so every lookup of collections 1 to 20 finds its entry. Logged once per repair.
    /// </summary>
    private static void RepairSavedCollections(Progress.Game game)
    {
        var saves = game.collectionSaves;
        if (IsWhole(saves)) return;
        int added = 0;
        for (int id = 1; id <= CollectionTable.Count; id++)
        {
            var save = FindSave(saves, id);
            if (save == null)
            {
                saves.Add(new Progress.Game.CollectionSave(id));
                added += Collection.PartCount;
                continue;
            }
            for (int k = 1; k <= Collection.PartCount; k++)
            {
                if (FindElement(save, id * 10 + k) != null) continue;
                save.CollectionElemens.Add(new Progress.Game.Collected(id * 10 + k));
                added++;
            }
        }
        if (added == 0) return;
        Platform.Log.LogError("[Collections] the saved collections lacked " + added.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " parts; they were added, not owned");
    }

    // The quick check that runs on every use: a save written by the game has the 20 collections in order. A save in
    // another order is searched in full, which finds nothing to add.
    private static bool IsWhole(List<Progress.Game.CollectionSave> saves)
    {
        if (saves.Count < CollectionTable.Count) return false;
        for (int i = 0; i < CollectionTable.Count; i++)
        {
            var save = saves[i];
            if (save.id != i + 1 || save.CollectionElemens.Count < Collection.PartCount) return false;
            for (int k = 0; k < Collection.PartCount; k++)
            {
                if (save.CollectionElemens[k].Id != save.id * 10 + k + 1) return false;
            }
        }
        return true;
    }

    private static Progress.Game.CollectionSave? FindSave(List<Progress.Game.CollectionSave> saves, int id)
    {
        foreach (var save in saves)
        {
            if (save.id == id) return save;
        }
        return null;
    }

    private static Progress.Game.Collected? FindElement(Progress.Game.CollectionSave save, int id)
    {
        foreach (var element in save.CollectionElemens)
        {
            if (element.Id == id) return element;
        }
        return null;
    }
}
