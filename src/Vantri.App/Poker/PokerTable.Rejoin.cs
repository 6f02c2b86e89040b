using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Poker;

// The table as it is handed to a player who comes back.
public abstract partial class PokerTable
{
    protected override object[] Snapshot(int rejoiner) =>
    [
        Hand.Turn_No, true, $"{Hand.Pot}", $"{Hand.Bet_Amount}", progress, Hand.IsBoundTime, Hand.CardsTurned,
        SerializePlayerdetails(Hand),
        WireJson.Write(lastHand is null
            ? new SnapshotRest(HandData.Of(Hand), timer, MovedAt: MovedAt)
            : new SnapshotRest(HandData.Of(Hand), timer, HandData.Of(lastHand), SerializePlayerdetails(lastHand), MovedAt)),
    ];

    // The turn bar and the countdown between hands run on each device's own clock, and each device knows the pictures of the
    // players whom it sees in the session.
    protected override string Gist(object[] snapshot)
    {
        var rest = WireJson.Read<SnapshotRest>((string)snapshot[8]) is { } read
            ? WireJson.Write(read with { timer = 0, LastPdata = WithoutPictures(read.LastPdata) })
            : "";
        return base.Gist([.. snapshot[..4], .. snapshot[5..7], WithoutPictures((string)snapshot[7]) ?? "", rest]);

        static string? WithoutPictures(string? seats) => WireJson.Read<List<SeatData>>(seats) is { } read
            ? WireJson.Write(read.ConvertAll(seat => seat with { picUrl = null }))
            : seats;
    }

    string SerializePlayerdetails(PokerHand hand)
    {
        return WireJson.Write(Seats.Select(DataOf).ToList());

        SeatData DataOf(Seat seat)
        {
            var player = RoomPlayer.Players.FirstOrDefault(player => player.playerNum == seat.Number);
            var row = hand.Ending is null ? null : LastResult!.Rows.FirstOrDefault(row => row.Seat == seat.Number);
            return SeatData.Of(hand.PlayerdetailsVar[seat.Number], seat.Name, player?.playerUrl, row?.Holding?.High);
        }
    }

    void Restore(int sender, int Turn_No_Sync, bool Is_gameplay_start, string Pot_amount_txt_para, string Bet_amount_txt_para,
        float Fillbar_img, bool Is_BounsTime, int CenterActive_Count, string pdata, string json)
    {
        var rest = WireJson.Read<SnapshotRest>(json);
        var hand = rest?.Hand?.ToHand(Distribute_CardNo, Entry.max_Players, pdata);
        var last = rest?.LastHand?.ToHand(Distribute_CardNo, Entry.max_Players, rest.LastPdata);
        Require(Is_gameplay_start && hand is not null);
        Require(Pot_amount_txt_para == $"{hand.Pot}" && CenterActive_Count == hand.CardsTurned);
        Require(Turn_No_Sync >= 0 && Turn_No_Sync < Entry.max_Players && Fillbar_img <= 1 && rest!.timer <= SecondsBetweenHands);
        Require(hand.Phase != HandPhase.Betting || hand.PlayerdetailsVar[Turn_No_Sync].IsIn);
        Require(int.TryParse(Bet_amount_txt_para, out var level) && level is > 0 and <= Playerdetails.StartingStack);
        Require(last is null ? hand.Ending is null : last.Ending is not null);
        (hand.Turn_No, hand.Bet_Amount, hand.IsBoundTime) = (Turn_No_Sync, level, Is_BounsTime);
        Require(hand.HoldsChips && hand.FollowsFrom(Hand) && (last?.HoldsChips ?? true));

        // A hand that has been settled stays the last one until a later one is.
        Require(lastHand is null || (last is not null && last.TurnSerial >= lastHand.TurnSerial));
        Checked();

        var age = SnapshotAge;
        (Hand, progress, folding) = (hand, Math.Max(0, Fillbar_img - BarDrainPerSecond * age), false);
        timer = Math.Max(0, rest!.timer - (int)age);
        dealing?.Stop();
        ExpectThoseAway();
        screen.Rebuild(hand);
        // A settled hand is the last hand itself until the next is dealt, as on every device that saw it settle.
        Init_LastRecord(last is not null && last.TurnSerial == hand.TurnSerial && last.CardList.SequenceEqual(hand.CardList)
            ? hand
            : last);
        if (hand.Phase == HandPhase.Between && LastResult is not null) screen.WinnerColor(LastResult);
        ReportWin();
        Resume();

        // The table stood still as long for the others as it did for the device that answered.
        MovedAt = rest.MovedAt ?? "";
    }

    /// <param name="timer">The seconds left of the countdown between hands.</param>
    /// <param name="LastHand">The hand of the last-hand panel; its seats are in <paramref name="LastPdata"/>.</param>
    /// <param name="MovedAt">Since when the table has stood still, on the relay's clock.</param>
    sealed record SnapshotRest(
        HandData? Hand, int timer, HandData? LastHand = null, string? LastPdata = null, string? MovedAt = null);
}
