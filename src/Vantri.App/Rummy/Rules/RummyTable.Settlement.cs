using Vantri.Session;

namespace Vantri.Rummy;

// The end of a deal and of the table: drops, declaration records, totals and winners.
public sealed partial class RummyTable
{
    /// <summary>This deal's declaration records, in the order they came.</summary>
    public List<DeclarationRecord> resultList { get; } = [];

    /// <summary>The seats that have won the table, once it is over.</summary>
    public List<int> Winners { get; private set; } = [];

    /// <summary>When the table has ended by a walkover, the score of the seat that left last.</summary>
    public int? WalkoverScore { get; private set; }

    public bool IsPoints => entry.Game == gameType.pointsrummy;

    public IEnumerable<Playerdetails> Playing => PlayerdetailsVar.Where(player => player.IsPlaying);

    /// <summary>The seats whose records are still to come.</summary>
    public IEnumerable<int> Awaited => Playing
        .Where(player => Phase == RummyPhase.Declaring && !player.Bot && RecordOf(player.player_No) is null)
        .Select(player => player.player_No);

    /// <summary>The winner of the deal: a declaring bot, or the declarer once its record is in.</summary>
    public int? winnerno => Mover.Bot || RecordOf(Turn_No) is { Won: true } ? declareUserIndex : null;

    /// <summary>What each winner of the table gets.</summary>
    public decimal winningAmount => IsPoints
        ? PlayerdetailsVar.Where(player => !Winners.Contains(player.player_No)).Sum(Player_Score) * entry.rummyPointValue
        : entry.Pot / Math.Max(1, Winners.Count);

    public DeclarationRecord? RecordOf(int seat) => resultList.Find(record => record.Own_No == seat);

    /// <summary>A seat's points in this deal, as far as the table knows them.</summary>
    public int Player_Score(Playerdetails player) =>
        player.status == SeatStatus.DROP ? DropScore(player)
        : player.Bot ? Melds.Points(player.Model.Groups())
        : RecordOf(player.player_No)?.Score ?? 0;

    /// <summary>The score with which a seat leaves.</summary>
    public int DropScore(Playerdetails player) => IsPoints ? player.DropPenalty : player.Deal_Total;

    /// <summary>
    /// At a Points table a seat's game is over with its record, and once a declaration is made nobody there can drop.
    /// Elsewhere a drop costs the entry fee, which is all that a seat can lose.
    /// </summary>
    public bool MayDrop(int seat) => PlayerdetailsVar[seat] is { IsPlaying: true, Bot: false } && !HasFinished(seat)
        && !(IsPoints && Phase == RummyPhase.Declaring);

    /// <summary>The record of a seat whose player has not shown the hand: its cards grouped as a bot groups its own.</summary>
    public DeclarationRecord AsItStands(int seat)
    {
        var model = CardHandlForAI.Dealt(PlayerdetailsVar[seat].Cards.ConvertAll(Held));
        var groups = model.sequenceCardClasses.ConvertAll(CardGroup.Of);
        if (model.Loose.Any()) groups.Add(CardGroup.Of([.. model.Loose]));
        return new DeclarationRecord(seat, groups, IsDeclarer: seat == declareUserIndex);
    }

    /// <summary>Takes a seat out of the game. The last one left wins by a walkover.</summary>
    public void Drop(int seat)
    {
        var (player, score) = (PlayerdetailsVar[seat], DropScore(PlayerdetailsVar[seat]));
        (player.status, player.Deal_Total) = (SeatStatus.DROP, 0);
        Moves++;
        resultList.RemoveAll(record => record.Own_No == seat);
        if (Playing.ToList() is [var last] && !HasFinished(last.player_No))
        {
            WalkoverScore = score;
            End([last.player_No]);
        }
        else if (seat == Turn_No && Phase is >= RummyPhase.ToPick and <= RummyPhase.TimedOut) PassTurn();
    }

    /// <summary>Settles the deal if a declaration awaits no more records.</summary>
    public void SettleIfComplete(Func<int, bool> isPresent)
    {
        if (Phase != RummyPhase.Declaring || Awaited.Any()) return;
        Phase = RummyPhase.Settled;
        Moves++;
        if (IsPoints)
        {
            End(winnerno is { } winner ? [winner] : []);
            return;
        }

        foreach (var player in Playing) player.Deal_Total += Player_Score(player);
        if (entry.Game == gameType.poolrummy) SettlePool();
        else if (DealNo >= entry.dealNo) SettleDeals([.. Playing.Where(player => player.Bot || isPresent(player.player_No))]);
    }

    bool HasFinished(int seat) => IsPoints && RecordOf(seat) is not null;

    void SettlePool()
    {
        foreach (var player in Playing.Where(player => player.Deal_Total >= entry.Pool_DealNo)) player.status = SeatStatus.LOST;
        if (Playing.Count() <= 1) End(Playing.Select(player => player.player_No));
    }

    void SettleDeals(List<Playerdetails> contenders) => End(contenders
        .Where(player => player.Deal_Total == contenders.Min(other => other.Deal_Total))
        .Select(player => player.player_No));

    void End(IEnumerable<int> winners) => (Winners, Phase) = ([.. winners], RummyPhase.Over);
}
