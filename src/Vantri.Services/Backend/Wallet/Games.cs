namespace Vantri.Services;

/// <summary>
/// Takes entry fees and settles the results that devices report. Each table keeps its own books: only the accounts that the
/// relay seated there may enter it, and it never pays out more than the part of its prize that its entries paid for.
/// </summary>
sealed class Games(BackendOptions options, ITableSeats seats)
{
    const int MaxSeats = 6, MaxSessionName = 64;

    public Reply Enter(Call call)
    {
        var player = call.Player;
        var game = call.Fields.OneOf("game_type", GameNames.All);
        var seatCount = call.Fields.Whole("no_player", 2, MaxSeats);
        var rupees = call.Fields.Whole("entry_fee", 1, Money.MaxRupees);
        var session = call.Fields.Text("room_name", MaxSessionName, optional: true);
        var fee = Money.Paise(rupees);
        var claim = new Claim(call, TableLineKind.EntryRefused, session, game, fee);

        if (TableCatalogue.Find(game, seatCount, rupees) is not { } offer)
            return claim.Refuse($"No {GameNames.Title(game)} table for {seatCount} at ₹{rupees} is on offer.");
        if (seats.Seated(session) is not { IsClosed: true } seated || !seated.Accounts.Contains(player.Id))
            return claim.Refuse("You are not seated at that table.");
        if (seated.Properties != offer.Session)
            return claim.Refuse("That is not the table at which you are seated.");
        if (fee > player.Balance)
            throw new Refusal($"The entry fee is ₹{Money.Text(fee)}, but your wallet has ₹{Money.Text(player.Balance)}.");

        var table = call.Db.GameTables.SingleOrDefault(table => table.Session == session);
        if (table is null)
        {
            table = new GameTable
            {
                Session = session,
                Game = game,
                Seats = seatCount,
                Fee = fee,
                Prize = Money.Paise(offer.Prize),
            };
            call.Db.GameTables.Add(table);
        }
        else if (call.Db.Entries.Any(entry => entry.TableId == table.Id && entry.AccountId == player.Id))
        {
            return claim.Refuse("You have already entered this table.");
        }

        table.PaidIn += fee;
        table.Entries.Add(new GameEntry
        {
            Account = player,
            Game = game,
            Seats = seatCount,
            Fee = fee,
            IsOpen = true,
            Rank = seatCount,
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
        var session = call.Fields.Text("room_name", MaxSessionName, optional: true);
        var claim = new Claim(call, TableLineKind.ReportRefused, session, game, isWin ? amount : 0);

        var table = call.Db.GameTables.SingleOrDefault(table => table.Session == session && table.Game == game);
        var entry = table is null
            ? null
            : call.Db.Entries.SingleOrDefault(entry => entry.TableId == table.Id && entry.AccountId == player.Id);
        if (table is null || entry is null)
            return claim.Refuse("You have no seat at that table.");

        entry.Reports.Add(new GameReport(entry.Id, isWin, rank, score, amount, Accepted: entry.IsOpen));
        if (!entry.IsOpen)
            return claim.Refuse("That game is already settled.");

        entry.Rank = rank;
        entry.IsOpen = GameNames.IsPoker(game);
        entry.IsWin |= isWin;
        var (wanted, paid) = game == GameNames.PointRummy ? SettleStake(call, table, entry, isWin, amount)
            : isWin ? (amount, PayWinnings(call, table, entry, amount))
            : (0, 0);
        return paid < wanted
            ? claim.Cut(wanted, paid, $"Your result is recorded. The table had ₹{Money.Text(paid)} of it left to pay.")
            : call.PlayerInfo("Your result is recorded.");
    }

    /// <summary>
    /// A Points stake comes back less the points lost; the winner's gain is what the others have lost, counting a seat that
    /// has not reported yet as having lost its whole stake.
    /// </summary>
    static (long Wanted, long Paid) SettleStake(Call call, GameTable table, GameEntry entry, bool isWin, long amount)
    {
        var lost = isWin ? 0 : Math.Min(amount, entry.Fee);
        var back = Pay(call, table, LedgerKind.StakeReturned, entry.Fee - lost);
        entry.Lost = entry.Fee - back;
        if (!isWin)
            return (entry.Fee - lost, back);

        var others = call.Db.Entries.Where(other => other.TableId == table.Id && other.Id != entry.Id)
            .Select(other => new { other.Lost, other.Won }).ToList();
        var conceded = others.Sum(other => other.Lost) - others.Sum(other => other.Won);
        return (entry.Fee + amount, back + PayWinnings(call, table, entry, Math.Min(amount, conceded)));
    }

    static long PayWinnings(Call call, GameTable table, GameEntry entry, long wanted)
    {
        var paid = Pay(call, table, LedgerKind.Winnings, wanted);
        entry.Won += paid;
        return paid;
    }

    static long Pay(Call call, GameTable table, LedgerKind kind, long wanted)
    {
        var paid = Math.Clamp(table.Left, 0, Math.Max(0, wanted));
        table.PaidOut += paid;
        Ledger.Post(call, call.Player, kind, paid, table.Game);
        return paid;
    }

    /// <summary>One entry or report, which the operator's table ledger lists when it is refused or cut.</summary>
    sealed class Claim(Call call, TableLineKind refusal, string session, string game, long amount)
    {
        public Reply Refuse(string reason)
        {
            Note(refusal, amount, 0, reason);
            return new Reply { code = ReplyCode.Refused, message = reason };
        }

        public Reply Cut(long wanted, long paid, string message)
        {
            Note(TableLineKind.Cut, wanted, paid, message);
            return call.PlayerInfo(message);
        }

        void Note(TableLineKind kind, long claimed, long paid, string reason) => call.Db.TableLines.Add(new TableLine
        {
            At = call.Now,
            Session = session,
            AccountId = call.Player.Id,
            Kind = kind,
            Game = game,
            Claimed = claimed,
            Paid = paid,
            Reason = reason,
        });
    }
}
