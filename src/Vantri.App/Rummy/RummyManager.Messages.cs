using Vantri.Cards;
using Vantri.Lobby;

namespace Vantri.Rummy;

// The bodies of the Rummy messages. Each first checks that its sender may say this now.
public sealed partial class RummyManager
{
    protected override void OnPlayerLeft(int seat, bool forGood)
    {
        if (!forGood || !Board.Awaited.Contains(seat)) Show();
        else if (Board.IsPoints) ShowHandOf(seat);
        else Remove(seat);
    }

    protected override void OnPlayerBack(int seat) => Show();

    void Turnchange(int sender, int num, bool status)
    {
        Require(SpeaksForMover(sender));
        Require(status ? num == Board.Turn_No && HasRunOut(sender) : Board.Phase == RummyPhase.Discarded);
        WhenDue(status && sender != Board.Turn_No, () => Hold(Waitforcalling_TurnChange()));

        IEnumerable<Wait> Waitforcalling_TurnChange()
        {
            yield return Wait.Seconds(0.5f);
            if (status)
            {
                Board.Phase = RummyPhase.TimedOut;
                Resume();
                yield break;
            }

            Board.PassTurn();
            StartTurn();
        }
    }

    bool HasRunOut(int sender) =>
        Board.Mover.usedBonusTime && (sender == Board.Turn_No ? Board.Phase == RummyPhase.ToPick : Board.IsInTurn);

    void OnBonusTime(int sender, int seat)
    {
        Require(SpeaksForMover(sender) && seat == Board.Turn_No);
        Require(Board is { IsInTurn: true, Mover: { Bot: false, usedBonusTime: false } });
        WhenDue(sender != seat, () =>
        {
            (Board.Mover.usedBonusTime, progress) = (true, BonusSeconds);
            Board.Moves++;
            Toast.Show($"{Seats[seat].Name} is using bonus time", time: Toast.Time.twoSecond);
            Resume();
        });
    }

    // Only a pile's top card can be picked, whatever the index says.
    void PickCard(int sender, int childIndex, string parentName)
    {
        var pile = parentName == nameof(Pile.deck) ? Pile.deck : Pile.opencard;
        Require(Board.Phase == RummyPhase.ToPick && parentName == $"{pile}" && (pile == Pile.deck || Board.OpenPile.Count > 0));
        Require(Board.Mover.Bot ? SpeaksFor(sender, null) && pile == Board.BotsPile : sender == Board.Turn_No);
        Board.Pick(pile);
        if (Board.Turn_No == Own_No || Board.Mover.Bot) Play(Clip.cardClip);
        Resume();
        if (Board.Turn_No == Own_No) screen.ReArrangeCardAfterPickOrDrop(pile);
        else screen.PickForOther(pile, Board.Turn_No);

        // A drop now costs more, also after the app is closed and started again.
        if (Board.Turn_No == Own_No) Session.KeepForfeit(Own.DropPenalty);
    }

    void DropCardToOpenRpc(int sender, string cardValue, string cardSuit) => ToOpenPile(GivenUp(sender, cardValue, cardSuit));

    void AutoDropCardToOpen(int sender, string cardValue, string cardType, int playerturn)
    {
        Require(sender == playerturn);
        ToOpenPile(GivenUp(sender, cardValue, cardType));
    }

    void MoveCardRpcCalling(int sender, string cardname, string cardtag, int ii, int jj, string IsAICardListOrSquence,
        bool IsAlllistRemoveorNOt)
    {
        var model = BotsModel(sender);
        var lists = IsAICardListOrSquence == "seq" ? model.sequenceCardClasses : model.aICards;
        var card = lists.ElementAtOrDefault(ii)?.ElementAtOrDefault(jj);
        Require(card is not null && $"{card}" == $"{cardname}-{cardtag}");
        Require(Board.BotsMove is { Declares: false } move && move.Card == card);
        model.Remove(card);
        ToOpenPile(card.Card);
    }

    void DeclareCard(int sender, int declararIndex, string cardValue, string cardSuit, string groups)
    {
        var (final, declared) = (GivenUp(sender, cardValue, cardSuit), DeclarationRecord.ReadGroups(groups, Board.jake));
        Require(sender == declararIndex && Board.IsShow(final, declared));
        Require(DeclarationRecord.WriteGroups(declared.Select(group => group.Cards)) == groups);
        Hold(WaitForClosePanel(final, declared, SentAt));
    }

    void AiDeclareFinalCard(int sender, string cardname, string cardtag)
    {
        var (model, move) = (BotsModel(sender), Board.BotsMove);
        var card = move.Card;
        Require(move.Declares && $"{card}" == $"{cardname}-{cardtag}" && model.CanDeclareWith(card));
        model.Remove(card);
        Hold(WaitForClosePanel(card.Card, groups: null, SentAt));
    }

    void ShowDeclareCardAndPoint(int sender, string aa, int Bot_WinorNOt)
    {
        var record = DeclarationRecord.Parse(aa, Board.jake);
        Require(Board.Awaited.Contains(sender) && record is not null && record.Own_No == sender);
        Require(record.IsDeclarer == (sender == Board.declareUserIndex));
        Require(record.Cards.Are(Board.PlayerdetailsVar[sender].Cards));
        Require(!record.IsDeclarer || Board.DeclaredGroups is { } declared && record.Shows(declared));
        Board.resultList.Add(record);
        Board.Moves++;
        Settle();
    }

    void CallfromOtherwhenexit(int sender, int playerno, int score)
    {
        var isOverdue = Board.Awaited.Contains(playerno) || (Board.Phase == RummyPhase.TimedOut && playerno == Board.Turn_No);
        Require(sender == playerno ? Board.MayDrop(playerno) : isOverdue && SpeaksFor(sender, playerno));
        if (sender != playerno && Board.Phase == RummyPhase.Declaring)
        {
            // Every device judges by the relay's stamps, so none scores an absent hand before the countdown can have run out.
            Require(score == Board.AsItStands(playerno).Score && SentAt >= Board.DeclaredAt + DeclareSeconds);
            WhenDue(isForAnother: true, () => ShowHandOf(playerno));
            return;
        }

        Require(score == Board.DropScore(Board.PlayerdetailsVar[playerno]));
        WhenDue(sender != playerno, () =>
        {
            if (playerno == Own_No) OnExitClickedRummy(score);
            else Remove(playerno);
        });
    }

    bool SpeaksForMover(int sender) => SpeaksFor(sender, Board.Turn_No);

    /// <summary>
    /// Goes on with what a device says for an absent seat once this device's clock, which may trail the sender's, is within a
    /// few seconds of running out; so a message sent early takes effect no earlier, and one from a device ahead is not refused.
    /// </summary>
    void WhenDue(bool isForAnother, Action apply)
    {
        if (!isForAnother || IsDue()) apply();
        else Hold(Later());

        bool IsDue() => progress <= Leeway;

        IEnumerable<Wait> Later()
        {
            yield return Wait.Until(IsDue);
            apply();
        }
    }

    /// <summary>The card that the player whose turn it is names to end the turn.</summary>
    Card GivenUp(int sender, string value, string suit)
    {
        var card = RummyDeck.Named(value, suit);
        Require(sender == Board.Turn_No && Board.Phase == RummyPhase.ToDiscard);
        Require(card is not null && Board.Mover.Cards.Contains(card.Value));
        return card.Value;
    }

    CardHandlForAI BotsModel(int sender)
    {
        Require(SpeaksFor(sender, null) && Board is { Mover.Bot: true, Phase: RummyPhase.ToDiscard });
        return Board.Mover.Model;
    }

    void ToOpenPile(Card card)
    {
        Board.Discard(card);
        if (SpeaksForMover(Own_No)) Play(Clip.cardClip);
        Resume();
        screen.movecardToOpenCard(Board.Turn_No);
    }

    IEnumerable<Wait> WaitForClosePanel(Card final, IReadOnlyList<CardGroup>? groups, double declaredAt)
    {
        Board.Declare(final, groups, declaredAt);
        Hand.Follow(Own.Cards);

        // Leaving now costs the hand as the others would score it.
        if (Board.IsPoints && Board.declareUserIndex != Own_No) Session.KeepForfeit(Board.AsItStands(Own_No).Score);
        yield return Wait.For(screen.ShowDeclaration(Board));
        progress = DeclareSeconds;
        Resume();
    }

    /// <summary>A player who is away from a declaration is scored by the cards held, which every device knows.</summary>
    void ShowHandOf(int seat)
    {
        Board.resultList.Add(Board.AsItStands(seat));
        Board.Moves++;
        Settle();
    }

    void Remove(int seat)
    {
        var mover = Board.Turn_No;
        Board.Drop(seat);
        if (Board.Turn_No != mover) StartTurn();
        else Settle();
    }
}
