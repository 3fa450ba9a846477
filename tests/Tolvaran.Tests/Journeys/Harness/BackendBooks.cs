using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolvaran.Tests.Journeys;

/// <summary>
/// The backend's database, read to check its side of a journey and written to skip a long way to a journey's start.
/// </summary>
public sealed class BackendBooks(string folder)
{
    public long CoinsOf(Player player) => Run<long>("SELECT coins FROM players WHERE userId = @id", new { id = player.UserId() });

    /// <summary>Wins and losses, friendly matches included, and how many of the losses were departures.</summary>
    public (int Won, int Lost, int Left) RecordOf(Player player) => Run<(int, int, int)>(
        "SELECT wins + friendlyWins, loses + friendlyLoses, leaveCount FROM players WHERE userId = @id",
            new { id = player.UserId() });

    /// <summary>
    /// Gives a guest a name, three lost matches and a linked address, which opens every page from the next start on.
    /// </summary>
    public void MakePro(Player player, string name) => Run<int>(
        """
        UPDATE players SET username = @name, nameKey = lower(@name), guest = 0, loses = 3, tutorialStep = 1 WHERE userId = @id;
        INSERT INTO addresses VALUES (@id, 0, lower(@name) || '@example.invalid', datetime('now'));
        """,
        new { id = player.UserId(), name });

    public int ItemsOf(Player player) => Run<int>("SELECT COUNT(*) FROM items WHERE userId = @id", new { id = player.UserId() });

    /// <summary>Adds coins, which the player sees from the next start on.</summary>
    public Player Grant(Player player, long coins)
    {
        Run<int>("UPDATE players SET coins = coins + @coins WHERE userId = @id", new { id = player.UserId(), coins });
        return player;
    }

    /// <summary>Adds a person or a resident to a player's friend list.</summary>
    public void Befriend(Player player, string name) =>
        Run<int>("INSERT INTO friends SELECT @id, userId FROM players WHERE username = @name",
            new { id = player.UserId(), name });

    public T? Run<T>(string sql, object? values = null)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")};Pooling=False");
        return connection.QueryFirstOrDefault<T>(sql, values);
    }
}
