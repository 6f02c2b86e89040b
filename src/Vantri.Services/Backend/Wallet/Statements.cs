/*
 * Turns the signed-in player's books into replies, without writing anything. Sums come from kept
 * totals and tallies through compiled queries, while the transaction list reads the ledger lines
 * themselves, newest first and capped at MaxRows. Referrals builds on the reply from Totals and
 * adds the invited friends to it.
 */
using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>What the account, wallet, referral and transaction screens show.</summary>
static class Statements
{
    /// <summary>A list holds its latest rows, up to this many.</summary>
    public const int MaxRows = 5000;

    // No payment gateway is connected: money comes in as grants, rewards and winnings, and leaves only for tables.
    static readonly LedgerKind[] Deposits = [], Withdrawals = [];

    /// <summary>
    /// Earnings count the Winnings kind alone, so rewards, the welcome gift and returned stakes or
    /// fees raise the balance but not this figure.
    /// </summary>
    public static MyAccount Summary(Call call)
    {
        var player = call.Player;
        return new MyAccount
        {
            code = ReplyCode.Success,
            data = new()
            {
                username = player.Username,
                wallet_balance = Money.Text(player.Balance),
                mobile_number = player.Mobile ?? "",
                total_earning = Money.Text(Total(call, LedgerKind.Winnings)),
                total_gameplayed = $"{GamesOf(call.Db, player.Id)}",
                avatar_picture = player.PictureIsAvatar ? 1 : 0,
            },
        };
    }

    /// <summary>
    /// Deposits holds no kinds, so its total is a sum over nothing: 0, with no query run.
    /// </summary>
    public static Referral Totals(Call call)
    {
        var rewards = Money.Rupees(Total(call, LedgerKind.Reward, LedgerKind.Welcome));
        var winnings = Money.Rupees(Total(call, LedgerKind.Winnings));
        return new Referral
        {
            code = ReplyCode.Success,
            data = new()
            {
                referral_code = call.Player.ReferralCode,
                total_deposit = Money.Rupees(Total(call, Deposits)),
                total_reward_cash = rewards,
                total_reward_earn = rewards,
                total_win_amount = winnings,
                total_play_reward = winnings,
            },
        };
    }

    public static Referral Referrals(Call call)
    {
        var (id, reply) = (call.Player.Id, Totals(call));
        // A friend is listed only once PassedCodeCheck is set, latest account first.
        var friends = call.Db.Accounts.AsNoTracking().Where(friend => friend.ReferrerId == id && friend.PassedCodeCheck)
            .OrderByDescending(friend => friend.Id).Take(MaxRows).ToList();
        reply.data.invitedUsersList.AddRange(friends.Select(friend => new InvitedUsers
        {
            username = friend.Username == "" ? "New player" : friend.Username,
            mobile_number = friend.Mobile ?? "",
            profile_image = call.PictureAddress(friend.PictureName),
        }));
        return reply;
    }

    public static Transaction Transactions(Call call)
    {
        // With an empty kind list the filter matches no line, so "Deposit" and "Withdrawal" give
        // an empty list, not an error.
        var lines = call.Fields.OneOf("type", "All", "Deposit", "Withdrawal") switch
        {
            "Deposit" => Of(call, Deposits),
            "Withdrawal" => Of(call, Withdrawals),
            _ => Lines(call),
        };
        // The sign of the amount moves into debit: a line of -2500 shows the text for 2500 with
        // debit true. A zero line is not a debit.
        var rows = lines.OrderByDescending(line => line.Id).Take(MaxRows).ToList().Select(line => new TransactionHistoryData
        {
            transaction_type = Describe(line),
            DATE = IndiaTime.ShortDate(line.At),
            cash = Money.Text(Math.Abs(line.Amount)),
            debit = line.Amount < 0,
        });
        return new Transaction { code = ReplyCode.Success, data = [.. rows] };
    }

    /// <summary>
    /// The last arm takes every other kind, StakeReturned and FeeReturned alike, and needs the
    /// line's Game to be set. A new kind without a game needs its own arm.
    /// </summary>
    static string Describe(LedgerLine line) => line.Kind switch
    {
        LedgerKind.Welcome => "Bonus: welcome gift",
        LedgerKind.Reward => "Reward: daily spin",
        LedgerKind.EntryFee => $"Entry fee: {GameNames.Title(line.Game!)}",
        LedgerKind.Winnings => $"Winnings: {GameNames.Title(line.Game!)}",
        _ => $"Stake back: {GameNames.Title(line.Game!)}",
    };

    /// <summary>
    /// EF translates the query once and reuses it for any context passed in. An account with no
    /// total of that kind sums to 0.
    /// </summary>
    static readonly Func<Tables, int, LedgerKind, long> TotalOf = EF.CompileQuery((Tables db, int account, LedgerKind kind) =>
        db.LedgerTotals.Where(total => total.AccountId == account && total.Kind == kind).Sum(total => total.Amount));

    static readonly Func<Tables, int, int> GamesOf = EF.CompileQuery((Tables db, int account) =>
        db.GameTallies.Where(tally => tally.AccountId == account).Sum(tally => tally.Played));

    /// <summary>From the totals that the database keeps, so that it costs the same however long the history is.</summary>
    static long Total(Call call, params LedgerKind[] kinds) => kinds.Sum(kind => TotalOf(call.Db, call.Player.Id, kind));

    /// <summary>
    /// Still an unexecuted query, so the caller's order and limit also run in the database.
    /// </summary>
    static IQueryable<LedgerLine> Of(Call call, LedgerKind[] kinds) => Lines(call).Where(line => kinds.Contains(line.Kind));

    /// <summary>
    /// Every ledger read here starts from this filter, which keeps other accounts' lines out. The
    /// lines are untracked, so they are for display only.
    /// </summary>
    static IQueryable<LedgerLine> Lines(Call call)
    {
        var id = call.Player.Id;
        return call.Db.Ledger.AsNoTracking().Where(line => line.AccountId == id);
    }
}
