/*
 * Builds two replies without changing any data: one player's history, and the top players of a
 * single game. History takes its counts from the per-game tallies but its rows from the entries,
 * so the row limit doesn't lower the counts. Leaderboard ranks by the same tallies, joined to
 * accounts for names and pictures.
 */
using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>A player's game history and each game's leaderboard.</summary>
static class Standings
{
    const int LeaderboardPlaces = 100;

    public static GameHistory History(Call call)
    {
        var player = call.Player;
        var entries = call.Db.Entries.AsNoTracking().Where(entry => entry.AccountId == player.Id);
        var tallies = call.Db.GameTallies.Where(tally => tally.AccountId == player.Id);
        var (played, wins) = (tallies.Sum(tally => tally.Played), tallies.Sum(tally => tally.Wins));
        var picture = call.PictureAddress(player.PictureName);
        // ToList runs the query with its order and limit, so the shaping after it happens in
        // memory. A win shows what was won, any other entry what was lost.
        var rows = entries.OrderByDescending(entry => entry.Id).Take(Statements.MaxRows).ToList().Select(entry => new GameDetail
        {
            game_type = entry.Game,
            rank = entry.Rank,
            amount = Money.Rupees(entry.IsWin ? entry.Won : entry.Lost),
            result = entry.IsWin ? "win" : "loss",
            profile_image = picture,
        });
        return new GameHistory
        {
            code = ReplyCode.Success,
            data = new()
            {
                total_game_played = $"{played}",
                total_win = $"{wins}",
                total_loss = $"{played - wins}",
                game_detail = [.. rows],
            },
        };
    }

    /// <summary>Everyone who has played the game, with a point for each rupee won at it.</summary>
    public static Leaderboard Leaderboard(Call call)
    {
        var name = call.Fields["game_type"];
        // Either the game's own name or its title is accepted, matched exactly, including case.
        var game = GameNames.All.FirstOrDefault(known => known == name || GameNames.Title(known) == name)
            ?? throw new Refusal("There is no such game.");
        // Accounts with an empty username are dropped before the limit, so they use up no place.
        // The account id breaks ties and keeps the order stable.
        var leaders = call.Db.GameTallies.Where(tally => tally.Game == game)
            .Join(call.Db.Accounts, tally => tally.AccountId, account => account.Id, (tally, account) => new { tally, account })
            .Where(leader => leader.account.Username != "")
            .OrderByDescending(leader => leader.tally.Won).ThenBy(leader => leader.tally.AccountId)
            .Select(leader => new { leader.account.Username, leader.account.PictureName, leader.tally.Won })
            .Take(LeaderboardPlaces).ToList();
        // Ranks follow list position, so two players level at the top get 1 and 2, not a shared 1.
        var rows = leaders.Select((leader, index) => new LeaderboardData
        {
            username = leader.Username,
            points = Money.WholeRupees(leader.Won),
            profile_image = call.PictureAddress(leader.PictureName),
            rank = index + 1,
        });
        return new Leaderboard { code = ReplyCode.Success, data = [.. rows] };
    }
}
