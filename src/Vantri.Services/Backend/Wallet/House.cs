namespace Vantri.Services;

/// <summary>The only way in which the house's balance changes.</summary>
static class House
{
    public static void Post(Call call, GameTable table, HouseKind kind, long amount)
    {
        if (amount == 0)
            return;
        call.Db.HouseLines.Add(new HouseLine
        {
            At = call.Now,
            Session = table.Session,
            Kind = kind,
            Game = table.Game,
            Amount = amount,
        });
    }
}
