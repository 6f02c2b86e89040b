/*
 * Packs a table's state into strings and rebuilds a table from them. Of writes cards, flags and
 * statuses as comma-ended lists in seat order and puts the remainder in one JSON text. Unpack
 * reads these leniently, dropping what it can't read, then packs the rebuilt table again and
 * accepts it only if the two snapshots are equal and IsSound agrees. Writers and readers are
 * therefore a matched pair: a format changed on one side only makes Unpack return null.
 */
using System.Text;
using Vantri.Cards;
using Vantri.Protocol;

namespace Vantri.Rummy;

/// <summary>A table packed into the texts that a rejoining player is sent.</summary>
/// <param name="rest">All that the other texts leave out, as JSON.</param>
public sealed record RummySnapshot(
    int _TurnNo, string player_cards, string middlCard, string deckCards, string isfirstTime, string usedBonusTime,
    string Is_Status, string rest)
{
    /// <summary>
    /// Separators nest: a dash between seats, a comma after each card, a colon between value and
    /// suit. A seat without cards leaves an empty piece, so later seats keep their places.
    /// </summary>
    public static RummySnapshot Of(RummyTable table)
    {
        var players = table.PlayerdetailsVar;
        return new RummySnapshot(
            table.Turn_No,
            string.Join('-', players.Select(player => Names(player.Cards, ':'))),
            Names(table.OpenPile, ' '),
            Names(table.Stock, ' '),
            Listed(players.Select(player => player.Is_FirstTime)),
            Listed(players.Select(player => player.usedBonusTime)),
            Listed(players.Select(player => player.IsPlaying ? "" : $"{player.status}")),
            WireJson.Write(new Rest(
                table.Phase, table.DealNo, $"{table.WildCard}", $"{table.autoDropCard}", $"{table.FinalCard}",
                players.ConvertAll(player => player.Deal_Total), players.ConvertAll(player => BotHand.Of(player.Model)),
                table.resultList.ConvertAll(record => $"{record}"),
                table.DeclaredGroups is { } groups ? DeclarationRecord.WriteGroups(groups.Select(group => group.Cards)) : null,
                table.Moves, table.DeclaredAt)));
    }

    /// <summary>The packed table, with the entry and seats of the given one; null when the texts make no such table.</summary>
    public RummyTable? Unpack(RummyTable known)
    {
        var seats = known.Entry.max_Players;
        string[][] bySeat = [player_cards.Split('-'), Pieces(isfirstTime), Pieces(usedBonusTime), Pieces(Is_Status)];
        if (WireJson.Read<Rest>(rest) is not { Totals: not null, Bots: not null, Records: not null } more) return null;
        // The loop below indexes these lists by seat, so their lengths must be settled first.
        if (bySeat.Any(pieces => pieces.Length != seats) || more.Totals.Count != seats || more.Bots.Count != seats) return null;

        // Entry and bot flags come from the known table, not the texts. The groups, records and
        // bot hands below are read with the new table's own jake, so they wait until it is built.
        var table = new RummyTable(known.Entry, known.PlayerdetailsVar.Select(player => player.Bot))
        {
            Phase = more.Phase,
            DealNo = more.DealNo,
            Moves = more.Moves,
            DeclaredAt = more.DeclaredAt,
            Turn_No = _TurnNo,
            WildCard = Card.Parse(more.WildCard ?? ""),
            autoDropCard = Card.Parse(more.Picked ?? ""),
            FinalCard = Card.Parse(more.FinalCard ?? ""),
            OpenPile = Cards(middlCard, ' '),
            Stock = Cards(deckCards, ' '),
        };
        table.DeclaredGroups = more.Declared is null ? null : DeclarationRecord.ReadGroups(more.Declared, table.jake);
        // A text that parses to null is dropped by OfType, and the shorter list then fails the
        // final comparison.
        var records = more.Records.Select(text => DeclarationRecord.Parse(text, table.jake));
        table.resultList.AddRange(records.OfType<DeclarationRecord>());
        foreach (var (seat, player) in table.PlayerdetailsVar.Index())
        {
            player.Cards = Cards(bySeat[0][seat], ':');
            player.Is_FirstTime = bySeat[1][seat] == bool.TrueString;
            player.usedBonusTime = bySeat[2][seat] == bool.TrueString;
            // A playing seat is written as an empty piece, which doesn't parse and so gives
            // Playing. An unknown word gives Playing too, but is packed again as an empty piece
            // and so refused.
            player.status = Enum.TryParse<SeatStatus>(bySeat[3][seat], out var status) ? status : SeatStatus.Playing;
            (player.Deal_Total, player.Model) = (more.Totals[seat], more.Bots[seat].ToModel(table));
        }

        // Whatever could not be read has been left out, so it shows when the table is packed again.
        return Of(table) == this && IsSound(table) ? table : null;
    }

    /// <summary>
    /// A table at Starting needs only a turn within the seats; later phases must also be whole and
    /// in step, and Over is refused.
    /// </summary>
    static bool IsSound(RummyTable table) =>
        table.Turn_No >= 0 && table.Turn_No < table.Entry.max_Players
        && table.Phase is >= RummyPhase.Starting and < RummyPhase.Over
        && (table.Phase == RummyPhase.Starting || (table.IsWhole && table.IsInStep));

    /// <summary>
    /// The comma ends an item, so no items give an empty text and two empty items give ",,".
    /// </summary>
    static string Listed<T>(IEnumerable<T> items)
    {
        var text = new StringBuilder();
        foreach (var item in items) text.Append($"{item},");
        return text.ToString();
    }

    /// <summary>
    /// Drops the piece after the last comma: ",," splits into three and yields two, and an empty or
    /// null text yields none.
    /// </summary>
    static string[] Pieces(string? text) => (text ?? "").Split(',')[..^1];

    static string Names(IEnumerable<Card> cards, char between)
    {
        var text = new StringBuilder();
        foreach (var card in cards) text.Append($"{card.Value}{between}{card.Suit},");
        return text.ToString();
    }

    static List<Card> Cards(string text, char between) =>
    [
        .. Pieces(text).Select(name => name.Split(between) is [var value, var suit] ? RummyDeck.Named(value, suit) : null)
            .OfType<Card>(),
    ];

    /// <summary>
    /// Several neighbouring members are strings, so swapped arguments would still compile. The
    /// nullable ones may be absent from the JSON.
    /// </summary>
    sealed record Rest(
        RummyPhase Phase, int DealNo, string? WildCard, string? Picked, string? FinalCard, List<int>? Totals, List<BotHand>? Bots,
        List<string>? Records, string? Declared, int Moves, double DeclaredAt = 0);

    /// <summary>A bot's model. A star follows the code of a card that bears the run finder's mark.</summary>
    sealed record BotHand(int Jokers, List<int>? Suits, string? Loose, List<string>? Runs)
    {
        public static BotHand Of(CardHandlForAI model) => new(
            model.totalJakeCount, model.forDropSelecrColorRandomIndex,
            Write(model.Loose), model.sequenceCardClasses.ConvertAll(Write));

        /// <summary>
        /// RummyBot indexes aICards by suit number, so a suit without loose cards still needs its
        /// empty list.
        /// </summary>
        public CardHandlForAI ToModel(RummyTable table) => new()
        {
            totalJakeCount = Jokers,
            forDropSelecrColorRandomIndex = Suits?.FindAll(suit => Enum.IsDefined((Suit)suit)) ?? [],
            aICards = [.. Enum.GetValues<Suit>().Select(suit => Read(Loose, table).Where(card => card.suit == suit).ToList())],
            sequenceCardClasses = Runs?.ConvertAll(run => Read(run, table).ToList()) ?? [],
        };

        static string Write(IEnumerable<Card2> cards) => Listed(cards.Select(card => card.isCardUsed ? $"{card}*" : $"{card}"));

        /// <summary>
        /// TrimEnd removes any number of stars but Write adds one, so a doubled star fails the
        /// comparison.
        /// </summary>
        static IEnumerable<Card2> Read(string? text, RummyTable table) =>
            from code in Pieces(text)
            let card = Card.Parse(code.TrimEnd('*'))
            where card is not null
            select new Card2(card.Value, table.jake) { isCardUsed = code.EndsWith('*') };
    }
}
