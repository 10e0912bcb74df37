using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>One row of the ranking: place or medal, nickname, score, and the player's highlight.</summary>
public sealed class LeaderboardUIItem : Behaviour
{
    /// <summary>Shown for a place without a medal; "-" when the server gave no place.</summary>
    public Text? TextIndex;

    /// <summary>Drawn as plain text: a name's tags never restyle the list.</summary>
    public Text? TextName;
    public Text? TextScore;
    public SceneObject? ObjPlyer;
    public SceneObject? ObjGold;
    public SceneObject? ObjSilver;
    public SceneObject? ObjBronze;

    /// <summary>The row shows a banned entry (score -1): its name is the service's mark, whatever the player typed.</summary>
    public bool IsBanned { get; private set; }

    /// <summary>Fills the row; <paramref name="index"/> is the place to show (1 is the best, -1 for none).</summary>
    public void Setup(int index, string name, int score, bool isPlayer)
    {
        ObjGold?.SetActive(index == 1);
        ObjSilver?.SetActive(index == 2);
        ObjBronze?.SetActive(index == 3);
        if (TextIndex != null)
        {
            TextIndex.Owner.SetActive(index > 3 || index < 1);
            if (index < 1) TextIndex.Value = "-";
            else TextIndex.SetNumber(index);
        }
        if (TextName != null) TextName.Value = name;
        TextScore?.SetNumber(score);
        ObjPlyer?.SetActive(isPlayer);
        IsBanned = score == Leaderboard.BannedScore;
    }
}
