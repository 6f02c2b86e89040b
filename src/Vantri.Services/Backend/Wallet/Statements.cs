using Microsoft.EntityFrameworkCore;

namespace Vantri.Services;

/// <summary>What the account, wallet, referral and transaction screens show.</summary>
static class Statements
{
    /// <summary>A list holds its latest rows, up to this many.</summary>
    public const int MaxRows = 5000;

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
                total_gameplayed = $"{call.Db.Entries.Count(entry => entry.AccountId == player.Id)}",
                avatar_picture = player.PictureIsAvatar ? 1 : 0,
            },
        };
    }

    public static Referral Totals(Call call)
    {
        var rewards = Money.WholeRupees(Total(call, LedgerKind.Reward));
        var winnings = Money.WholeRupees(Total(call, LedgerKind.Winnings));
        return new Referral
        {
            code = ReplyCode.Success,
            data = new()
            {
                referral_code = call.Player.ReferralCode,
                total_deposit = Money.WholeRupees(Total(call, LedgerKind.Welcome)),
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
        var lines = call.Fields.OneOf("type", "All", "Deposit", "Withdrawal") switch
        {
            "Deposit" => Lines(call).Where(line => line.Amount > 0),
            "Withdrawal" => Lines(call).Where(line => line.Amount < 0),
            _ => Lines(call),
        };
        var rows = lines.OrderByDescending(line => line.Id).Take(MaxRows).ToList().Select(line => new TransactionHistoryData
        {
            transaction_type = Describe(line),
            DATE = IndiaTime.ShortDate(line.At),
            cash = Money.Text(Math.Abs(line.Amount)),
        });
        return new Transaction { code = ReplyCode.Success, data = [.. rows] };
    }

    // The app takes a row for a debit when its text contains "Withdrawal".
    static string Describe(LedgerLine line) => line.Kind switch
    {
        LedgerKind.Welcome => "Deposit: welcome gift",
        LedgerKind.Reward => "Deposit: daily reward",
        LedgerKind.EntryFee => $"Withdrawal: {GameNames.Title(line.Game!)} entry",
        LedgerKind.Winnings => $"Deposit: {GameNames.Title(line.Game!)} win",
        _ => $"Deposit: {GameNames.Title(line.Game!)} stake back",
    };

    static long Total(Call call, LedgerKind kind) => Lines(call).Where(line => line.Kind == kind).Sum(line => line.Amount);

    static IQueryable<LedgerLine> Lines(Call call)
    {
        var id = call.Player.Id;
        return call.Db.Ledger.AsNoTracking().Where(line => line.AccountId == id);
    }
}
