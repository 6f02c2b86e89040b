using Vantri.Session;

namespace Vantri.Rummy;

/// <summary>What a Rummy table and its result are headed.</summary>
static class TableName
{
    public static string Of(RummyTable table) => table.Entry.Game switch
    {
        gameType.pointsrummy => $"{Money.Amount(table.Entry.rummyPointValue)}  Points",
        gameType.poolrummy => $"Pool{table.Entry.Pool_DealNo}",
        _ => $"Deals  ·  {Math.Max(1, table.DealNo)} of {table.Entry.dealNo}",
    };
}
