using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>Takes entry fees and settles the results that devices report.</summary>
sealed class Games(BackendOptions options)
{
    const int MaxSeats = 6;

    public PlayerInfo Enter(Call call)
    {
        var player = call.Player;
        var game = call.Fields.OneOf("game_type", GameNames.All);
        var seats = call.Fields.Whole("no_player", 2, MaxSeats);
        var fee = Money.Paise(call.Fields.Whole("entry_fee", 1, Money.MaxRupees));
        if (fee > player.Balance)
            throw new Refusal($"The entry fee is ₹{Money.Text(fee)}, but your wallet has ₹{Money.Text(player.Balance)}.");

        call.Db.Entries.Where(entry => entry.AccountId == player.Id && entry.IsOpen)
            .ExecuteUpdate(entries => entries.SetProperty(entry => entry.IsOpen, false));
        call.Db.Entries.Add(new GameEntry
        {
            Account = player,
            Game = game,
            Seats = seats,
            Fee = fee,
            IsOpen = true,
            Rank = seats,
            Lost = fee,
        });
        Ledger.Post(call, player, LedgerKind.EntryFee, -fee, game);
        return call.PlayerInfo("Your entry is accepted.") with { type = options.BotStrength };
    }

    public static Reply Report(Call call)
    {
        var player = call.Player;
        var game = call.Fields.OneOf("game_type", GameNames.All);
        var isWin = call.Fields.OneOf("result", "win", "loss") == "win";
        var rank = call.Fields.Whole("rank", 0, MaxSeats);
        var score = call.Fields.Whole("score", int.MinValue, int.MaxValue);
        var amount = call.Fields.Paise("win_amount");
        var entry = call.Db.Entries.Where(entry => entry.AccountId == player.Id && entry.Game == game)
            .OrderByDescending(entry => entry.Id).FirstOrDefault() ?? throw new Refusal("You have not entered that game.");

        entry.Reports.Add(new GameReport(entry.Id, isWin, rank, score, amount, Accepted: entry.IsOpen));
        if (!entry.IsOpen)
            return new Reply { code = ReplyCode.Refused, message = "That game is already settled." };

        entry.Rank = rank;
        entry.IsOpen = GameNames.IsPoker(game);
        if (game == GameNames.PointRummy)
            ReturnStake(call, entry, lost: isWin ? 0 : Math.Min(amount, entry.Fee));
        if (isWin)
            PayWinnings(call, entry, amount);
        return call.PlayerInfo("Your result is recorded.");
    }

    static void ReturnStake(Call call, GameEntry entry, long lost)
    {
        entry.Lost = lost;
        Ledger.Post(call, call.Player, LedgerKind.StakeReturned, entry.Fee - lost, entry.Game);
    }

    static void PayWinnings(Call call, GameEntry entry, long claimed)
    {
        var paid = Math.Min(claimed, entry.Seats * entry.Fee - entry.Won);
        entry.IsWin = true;
        entry.Won += paid;
        Ledger.Post(call, call.Player, LedgerKind.Winnings, paid, entry.Game);
    }
}
