using System.Collections;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// The world leaderboard's client. Every request is a timed routine on the main thread that waits for the
/// network, sends one GET through <see cref="Platform.Http"/> and gives up after
/// <see cref="RequestTimeoutSeconds"/>. Score writes go through one pending slot holding the latest score,
/// sent at most every <see cref="WriteIntervalSeconds"/>, so a fast climb or an offline spell never piles
/// up requests. The score is written whenever the enemy level reaches a new highest. Until a write of it is
/// answered the score is kept in the saved progress, so one reached in the last seconds before a quit (or one
/// whose write failed) is sent at the next start.
/// </summary>
public sealed partial class Leaderboard : Singletone<Leaderboard>
{
    public const string EmptyNickName = "{empty}";
    public const string BannedMark = "[BANNED]";
    public const int BannedScore = -1;
    public const int TopCount = 50;
    public const float WriteIntervalSeconds = 10f;
    public const float RequestTimeoutSeconds = 10f;

    /// <summary>The nickname read from the server or entered by the player; "{empty}" until one is known.</summary>
    public static string LoadedNickName = EmptyNickName;

    /// <summary>The last top list read (plus the player's entry when it is not in it).</summary>
    public List<Data> UsersData = new();

    /// <summary>This device's entry as last read; none until a read brought one.</summary>
    public Data? PlayerData;

    private Data? pendingWrite;
    private bool isWriting;
    // Starts full, so the first write goes out at once.
    private float sinceLastWrite = WriteIntervalSeconds;

    internal static void ResetForTests()
    {
        LoadedNickName = EmptyNickName;
        LeaderboardSettings.ResetForTests();
    }

    /// <summary>Writes the player's highest level, unless it is 0 or the server has blocked this device.</summary>
    public void SaveUserScore()
    {
        int score = Progress.game.HighestLevel;
        if (score < 1 || IsBlocked) return;
        pendingWrite = new Data(Platform.Device.UniqueIdentifier, Progress.game.UserName, score);
        Progress.game.RankingScoreUnsent = Math.Max(Progress.game.RankingScoreUnsent, score);
    }

    /// <summary>
    /// The score write itself; does nothing for a score of 0 or less, a name the service would refuse, or while
    /// this installation has no secret to prove the entry is its own.
    /// </summary>
    public IEnumerator SaveScore(string deviceID, string userName, int score, Action<bool>? finished = null)
    {
        string? name = NicknameRules.Clean(userName);
        string secret = LeaderboardSettings.InstallSecret;
        if (score <= 0 || name == null || secret.Length == 0)
        {
            if (name == null) DebugQRN.LogWarning("[Server] SaveScore: the nickname breaks the rules; nothing sent.");
            else if (score > 0) DebugQRN.LogWarning("[Server] SaveScore: this installation has no secret; nothing sent.");
            finished?.Invoke(false);
            yield break;
        }
        string url = LeaderboardWire.SetValueUrl(LeaderboardSettings.Host, LeaderboardSettings.WriteKey, deviceID, name, score, secret);
        yield return Request(nameof(SaveScore), url, _ => { }, finished);
    }

    /// <summary>Reads this device's entry and reports its nickname, which also becomes the saved one.</summary>
    public IEnumerator LoadNickName(Action<string> onNameLoaded) =>
        Request(nameof(LoadNickName), LeaderboardWire.GetValueUrl(LeaderboardSettings.Host, Platform.Device.UniqueIdentifier), text =>
        {
            var entry = LeaderboardWire.ParseEntry(text, withPlace: false);
            if (entry == null) return;
            PlayerData = entry;
            Progress.game.UserName = entry.UserName;
            LoadedNickName = entry.UserName;
            onNameLoaded(LoadedNickName);
        });

    /// <summary>Reads the entry with its place into <see cref="PlayerData"/>.</summary>
    public IEnumerator GetPlayerScoreAndPlace(string device, Action<bool>? finished = null) =>
        Request(nameof(GetPlayerScoreAndPlace), LeaderboardWire.GetScoreAndPositionUrl(LeaderboardSettings.Host, device), text =>
        {
            var entry = LeaderboardWire.ParseEntry(text, withPlace: true);
            if (entry != null) PlayerData = entry;
        }, finished);

    /// <summary>Reads the entry without its place into <see cref="PlayerData"/>.</summary>
    public IEnumerator GetPlayerScore(string device) =>
        Request(nameof(GetPlayerScore), LeaderboardWire.GetValueUrl(LeaderboardSettings.Host, device), text =>
        {
            var entry = LeaderboardWire.ParseEntry(text, withPlace: false);
            if (entry != null) PlayerData = entry;
        });

    /// <summary>Reads the top list into <see cref="UsersData"/>.</summary>
    public IEnumerator GetTopScores(Action<bool>? finished = null) =>
        Request(nameof(GetTopScores), LeaderboardWire.GetTop50Url(LeaderboardSettings.Host), text =>
        {
            UsersData.Clear();
            UsersData.AddRange(LeaderboardWire.ParseTop(text, TopCount));
        }, finished);

    private bool IsBlocked => PlayerData != null && PlayerData.Score == BannedScore;

    protected override void Update()
    {
        sinceLastWrite += Time.UnscaledDeltaTime;
        if (pendingWrite == null || isWriting || sinceLastWrite < WriteIntervalSeconds) return;
        if (!Platform.Device.IsNetworkReachable) return;
        var write = pendingWrite;
        pendingWrite = null;
        // A ban read since the write was queued still stops it.
        if (IsBlocked) return;
        Send(write);
    }

    // Apart from Update, so the answer's closure is made only for a write that goes out, not on every frame.
    private void Send(Data write)
    {
        isWriting = true;
        sinceLastWrite = 0f;
        StartRoutine(SaveScore(write.DeviceID, write.UserName, write.Score, sent =>
        {
            isWriting = false;
            // Answered: nothing is owed to the ranking up to this score.
            if (sent && Progress.game.RankingScoreUnsent <= write.Score) Progress.game.RankingScoreUnsent = 0;
        }));
    }

    protected override void Start()
    {
        if (Progress.game.RankingScoreUnsent > 0) SaveUserScore();
    }

    protected override void OnEnable()
    {
        Connect<Action<LevelReached>>(h => EnemyManager.OnLevelReached += h, h => EnemyManager.OnLevelReached -= h, OnLevelReached);
    }

    protected override void OnDisable()
    {
        isWriting = false;
    }

    private void OnLevelReached(LevelReached reached)
    {
        if (reached.IsHighest) SaveUserScore();
    }

    /// <summary>
    /// One request: wait for the network, send, wait for the answer at most <see cref="RequestTimeoutSeconds"/>.
    /// A failure is logged and stores nothing; <paramref name="finished"/> hears whether an answer came.
    /// </summary>
    private static IEnumerator Request(string operation, string url, Action<string> onText, Action<bool>? finished = null)
    {
        while (!Platform.Device.IsNetworkReachable) yield return null;
        var request = Platform.Http.Get(url);
        float waited = 0f;
        while (!request.IsDone)
        {
            waited += Time.UnscaledDeltaTime;
            if (waited >= RequestTimeoutSeconds)
            {
                Fail(operation, "no answer within " + RequestTimeoutSeconds + " s", finished);
                yield break;
            }
            yield return null;
        }
        if (request.Error != null)
        {
            Fail(operation, request.Error, finished);
            yield break;
        }
        onText(request.Text ?? "");
        finished?.Invoke(true);
    }

    private static void Fail(string operation, string error, Action<bool>? finished)
    {
        DebugQRN.Log("[Server] ERROR " + operation + ": '" + error + "'");
        finished?.Invoke(false);
    }
}
