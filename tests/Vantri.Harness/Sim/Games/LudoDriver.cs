using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>Rolls the dice and taps any pawn on offer.</summary>
public sealed class LudoDriver : GameDriver
{
    public override float TypicalSeconds => 420;

    public override LudoManager TableOf(Phone phone) => phone.Get<LudoManager>();

    public override void Play(Phone phone)
    {
        var table = TableOf(phone);
        if (table.Board.PlayerTurnInd != table.Own_No) return;
        _ = phone.TryTap(phone.Button("Roll")) || phone.World.Random.Shuffled(phone.Shown<PawnView>()).Any(phone.TryTap);
    }

    public override string State(Phone phone) =>
        WireJson.Write(DataClass.Of(TableOf(phone).Board, sender: 0, rejoiner: 0))
            + string.Join(',', TableOf(phone).Seats.Where(seat => seat.IsBot).Select(seat => seat.Name));

    public override string? Result(Phone phone) =>
        TableOf(phone).ResultScoreDetails is { } standings ? string.Join(' ', standings) : null;

    public override string? Flaw(Phone phone)
    {
        var board = TableOf(phone).Board;
        var views = phone.Shown<PawnView>().ToList();
        if (!views.Select(view => view.Pawn).ToHashSet().SetEquals(board.PawnsInPlay) || views.Count != board.PawnsInPlay.Count())
        {
            return "the pawns shown are not those in play";
        }

        var astray =
            views.Find(view => Vector2.Distance(view.Position, BoardLayout.Square(view.Quarter, view.Pawn.PawnsPathIndex)) > 22);
        return astray is null ? null : $"a pawn of seat {astray.Pawn.Seat} is not shown on square {astray.Pawn.PawnsPathIndex}";
    }

    protected override bool Plays(gameType game) => game.IsLudo;
}
