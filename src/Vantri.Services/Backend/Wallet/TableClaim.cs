namespace Vantri.Services;

/// <summary>An entry, report or payout of a table, which the operator's table ledger lists when refused, cut or disputed.</summary>
sealed class TableClaim(Call call, TableLineKind kind, string session, string game, long amount, int? account = null)
{
    public Reply Refuse(string reason)
    {
        Note(0, reason);
        return new Reply { code = ReplyCode.Refused, message = reason };
    }

    public void Note(long paid, string reason) => call.Db.TableLines.Add(new TableLine
    {
        At = call.Now,
        Session = session,
        AccountId = account ?? call.Player.Id,
        Kind = kind,
        Game = game,
        Claimed = amount,
        Paid = paid,
        Reason = reason,
    });
}
