using Vantri.Protocol;

namespace Vantri.Session;

/// <summary>A bot's seat.</summary>
public sealed record BotPlayer(string botName, int botId, Art profImg);

/// <summary>The lists from which bots are named. An entry is a name, "_" and the index of a picture.</summary>
public sealed record BotDataToShare
{
    public List<string> boyBotNameList { get; init; } = [];

    public List<string> girlBotNameList { get; init; } = [];
}

/// <summary>The bot roster of every game's waiting room.</summary>
public sealed class LudoBotManager : Manager
{
    static readonly string[] textAssetNames =
        "Arjun,Kabir,Rohan,Vikram,Ishaan,Dev,Aman,Nikhil,Sameer,Farhan,Manav,Yash".Split(',');
    static readonly string[] textAssetNames_girls =
        "Anaya,Diya,Meera,Kavya,Riya,Zoya,Tara,Isha,Naina,Pooja,Simran,Leela".Split(',');

    readonly List<BotPlayer> bots = [];

    public static LudoBotManager instance => Device.Current.Get<LudoBotManager>();

    public IReadOnlyList<BotPlayer> botPlayers => bots;

    public BotDataToShare bdt { get; private set; } = new();

    public void LoadBotData(int seats) =>
        bdt = new BotDataToShare
        {
            boyBotNameList = Draw(textAssetNames, seats),
            girlBotNameList = Draw(textAssetNames_girls, seats),
        };

    /// <summary>Takes over another device's lists; false when they could not name this table's bots.</summary>
    public bool UpdateOtherPlayerBotData(string jsonBotData)
    {
        var lists = WireJson.Read<BotDataToShare>(jsonBotData);
        if (lists is null || !Usable(lists.boyBotNameList) || !Usable(lists.girlBotNameList)) return false;
        bdt = lists;
        return true;

        bool Usable(List<string> entries) =>
            entries.Count == bdt.boyBotNameList.Count && entries.All(entry => Parse(entry) is not null);
    }

    /// <summary>Puts a bot into each of these seats, and into no other. The first two are boys.</summary>
    public void FillSeats(IEnumerable<int> seats)
    {
        bots.Clear();
        foreach (var (botInd, seat) in seats.Index())
        {
            var (entries, pictures) = botInd < 2 ? (bdt.boyBotNameList, RobotArt.Boys) : (bdt.girlBotNameList, RobotArt.Girls);
            var (name, picture) = Parse(entries[botInd])!.Value;
            bots.Add(new BotPlayer(name, seat, pictures[picture]));
        }
    }

    /// <summary>A player has come: a bot in that seat makes way, and so do the bots after it.</summary>
    public void UpdateExistingBot(int seat)
    {
        if (bots.Exists(bot => bot.botId == seat)) bots.RemoveAll(bot => bot.botId >= seat);
    }

    public void ClearBotData() => bots.Clear();

    static (string Name, int Picture)? Parse(string? entry)
    {
        if (entry?.Split('_') is not [{ Length: <= PlayerFields.MaxName } name, var index]) return null;
        return byte.TryParse(index, out var picture) && picture < RobotArt.Count ? (name, picture) : null;
    }

    List<string> Draw(string[] names, int count)
    {
        var drawn = Device.Random.Shuffled(names);
        var pictures = Device.Random.Shuffled(Enumerable.Range(0, RobotArt.Count));
        return [.. drawn.Zip(pictures, (name, picture) => $"{name}_{picture}").Take(count)];
    }
}
