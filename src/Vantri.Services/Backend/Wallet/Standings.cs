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
        var (played, wins) = (entries.Count(), entries.Count(entry => entry.IsWin));
        var picture = call.PictureAddress(player.PictureName);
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
        var game = GameNames.All.FirstOrDefault(known => known == name || GameNames.Title(known) == name)
            ?? throw new Refusal("There is no such game.");
        var leaders = call.Db.Entries.Where(entry => entry.Game == game && entry.Account.Username != "")
            .GroupBy(entry => new { entry.AccountId, entry.Account.Username, entry.Account.PictureName })
            .Select(entries => new { Player = entries.Key, Won = entries.Sum(entry => entry.Won) })
            .OrderByDescending(leader => leader.Won).ThenBy(leader => leader.Player.AccountId)
            .Take(LeaderboardPlaces).ToList();
        var rows = leaders.Select((leader, index) => new LeaderboardData
        {
            username = leader.Player.Username,
            points = Money.WholeRupees(leader.Won),
            profile_image = call.PictureAddress(leader.Player.PictureName),
            rank = index + 1,
        });
        return new Leaderboard { code = ReplyCode.Success, data = [.. rows] };
    }
}
