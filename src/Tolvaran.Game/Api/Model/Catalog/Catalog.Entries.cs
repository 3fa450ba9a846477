namespace APIConnector;

// The lookups by id ask the current catalog, and fail for an id that it does not list.
public partial class Catalog
{
    public enum FreePackage { Instagram, Twitter, Telegram, BecomePro }

    public class CoinPackage
    {
        public int amount;

        /// <summary>Bonus coins on top of the amount.</summary>
        public int extra;

        public int toman;
        public int cents;
        public bool active;
        public string? targetSKU;
        public DateTime? offerExpiration;
        public int RealPrice;
    }

    public class PiecePart
    {
        public int price;
        public int order;

        public static PiecePart GetById(PiecePartType type, int id) => instance.GetPieceParts(type)[id];
    }

    public class ChatPackage
    {
        public int price;

        public static ChatPackage GetById(int id) => instance.chatPackages[id];
    }

    public class Die
    {
        public int price;
        public int order;

        public static Die GetById(int id) => instance.dice[id];
    }

    public class WheelOfFortune
    {
        /// <summary>The coin prize of each slot.</summary>
        public List<int> items = [];

        /// <summary>Hours between two free spins.</summary>
        public int durationHours;

        public DateTime getNextAvailableDate() => ApiConnector.CurrentUtc.AddHours(durationHours);
    }

    /// <summary>The wheel whose spins are sold. Start-up asks for it; no screen shows it.</summary>
    public class PremiumWheelOfFortune
    {
        public List<int> items = [];
    }
}
