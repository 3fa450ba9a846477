namespace Tolvaran.Gallery;

/// <summary>A walk past some of the screens, with players and a backend of its own. It must work in every language.</summary>
internal abstract class Tour : Journey
{
    private Album album = null!;

    /// <summary>As long as a player's name may be.</summary>
    protected string LongestName =>
        IsRightToLeft ? "امیرمحمدحسین شاهنشاهی اصفهانی نصف جهانی" : "Maximiliana Wolkenstein von Hohenwalden";

    /// <summary>As long as a name may be, in one word, which no space can fold.</summary>
    protected string LongestWord =>
        IsRightToLeft ? "امیرمحمدحسینشاهنشاهیاصفهانینصفجهانیزاده" : "MaximilianaWolkensteinHohenwaldenBergen";

    protected bool IsPersian => album.Language is "persian";

    protected bool IsRightToLeft => album.Language is "persian" or "arabic";

    /// <summary>The code in the latest e-mail or text message.</summary>
    protected string LastCode => LastMessage.Split(' ')[^1];

    public void Fill(Album pictures)
    {
        album = pictures;
        Walk();
    }

    protected abstract void Walk();

    protected Visitor Visit(Player player) => new(player, album);

    /// <summary>Starts the game for a new player. Options go to the driver.</summary>
    protected Visitor Arrive(params string[] options) => Visit(NewPlayer(["--language", album.Language, .. options]));

    /// <summary>A pro with the longest name and these friends, at the main page.</summary>
    protected Visitor ArriveAsPro(params string[] friends) => ArriveAsPro(LongestName, friends);

    /// <summary>A pro with this name and these friends, at the main page.</summary>
    protected Visitor ArriveAsPro(string name, string[] friends) =>
        Visit(AsPro(NewPlayer("--language", album.Language), name, friends));

    /// <summary>The same, for one of several players who are to meet.</summary>
    protected Visitor ArriveInCompany(string name, params string[] friends) =>
        Visit(AsPro(NewPlayerInCompany("--language", album.Language), name, friends));

    /// <summary>Lets no turn run out while pictures are taken.</summary>
    protected void StopTheTurnClock() =>
        EditSeed("match-times.json", times => (times["raceTurn"], times["backgammonTurn"]) = ("00:10:00", "00:10:00"));
}
