namespace Zizudaz.Services;

public sealed partial class Leaderboard
{
    /// <summary>One entry of the world ranking.</summary>
    public sealed class Data
    {
        public Data(string deviceID, string userName, int score, int place = -1)
        {
            DeviceID = deviceID;
            UserName = userName;
            Score = score;
            Place = place;
        }

        public string DeviceID;
        public string UserName;

        /// <summary>-1 from the server blocks score writes from this device.</summary>
        public int Score;

        /// <summary>Place in the world ranking; -1 when the server sent none.</summary>
        public int Place;
    }
}
