using Vantri.Session;

namespace Vantri.Harness;

// Players at a table.
public sealed partial class World
{
    public static readonly IReadOnlyList<string> Names = ["Asha", "Ravi", "Priya", "Imran", "Lakshmi", "Gurpreet"];

    /// <summary>The cheapest table of a game with this many seats.</summary>
    public static TableEntry Table(gameType game, int seats) =>
        TableEntry.All.First(entry => entry.Game == game && entry.max_Players == seats);

    /// <summary>New players, who take seats 0, 1 and so on in the table's waiting room.</summary>
    public List<Phone> Gather(TableEntry entry, int players)
    {
        var phones = Names.Take(players).Select(AddPlayer).ToList();
        foreach (var phone in phones)
        {
            phone.Enter(entry);
            RunUntil(() => phone.Session.networkRunner.Admission is not null);
        }

        return phones;
    }

    /// <summary>New players at a table whose game has just begun on all their devices.</summary>
    public List<Phone> StartTable(TableEntry entry, int players)
    {
        var phones = Gather(entry, players);
        RunUntil(() => phones.All(phone => phone.Shown<TableScreen>().Any()));
        return phones;
    }
}
