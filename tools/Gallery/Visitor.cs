namespace Tolvaran.Gallery;

/// <summary>A player with a camera.</summary>
internal sealed class Visitor(Player player, Album album)
{
    public Player Player => player;

    /// <summary>Lets the screen settle, then saves it under this name.</summary>
    public Visitor Shot(string screen, double after = 1.5)
    {
        album.Add(player.Sleep(after), screen);
        return this;
    }

    public Visitor Tap(params string[] targets) => Then(player.Tap(targets));

    public Visitor Wait(string text) => Then(player.Wait(text));

    /// <summary>Replaces what the field with the keyboard holds.</summary>
    public Visitor Type(string text) => Then(player.Do("key selectall").Type(text));

    public Visitor Enter() => Then(player.Enter());

    public Visitor Back() => Then(player.Back().Sleep(1));

    public Visitor Do(params string[] commands) => Then(commands.Aggregate(player, (actor, command) => actor.Do(command)));

    public Visitor Restart() => Then(player.Restart());

    private Visitor Then(Player _) => this;
}
