using System.Text.RegularExpressions;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>The ways in which a seed can fail.</summary>
public enum Failure
{
    Stalled,
    Diverged,
    Error,
}

/// <summary>Ends a seed with its reason.</summary>
public sealed class SimFailure(Failure kind, string reason) : Exception(reason)
{
    public Failure Kind => kind;
}

/// <summary>
/// Watches a table after every step: for errors, for a lack of progress, for devices that disagree and for results that the
/// game's rules did not reach. A changed client's own device is not watched; the honest ones must fare well whatever it sends.
/// </summary>
sealed partial class Referee(World world, GameDriver driver, IReadOnlyList<SimPlayer> players, SimPlayer? hostile = null)
{
    const float StallSeconds = 90, LongestTable = 3 * 3600;

    readonly List<Sighting> sightings =
        [.. players.Where(player => player != hostile).Select(player => new Sighting(player) { Changed = world.Now })];
    readonly Dictionary<string, (string Name, string Text)> results = [];
    readonly double began = world.Now;
    readonly TableBooks books = new(world, hostile?.Phone);
    readonly List<string> unfair = [];
    int linesRead = world.Journal.Lines.Count;
    int? changedSeat;

    /// <summary>Holds each honest table to the relay's draws, until the result is disposed of.</summary>
    public IDisposable WatchChance()
    {
        var watches = sightings.Select(seen => seen.Player.Phone).Select(Action (phone) =>
        {
            var table = driver.TableOf(phone);
            void Took(TableEvent.Call call)
            {
                if (driver.Unfair(phone, call) is { } why) unfair.Add($"{phone.Name} took {call.Name}: {why}");
            }

            table.Took += Took;
            return () => table.Took -= Took;
        }).ToList();
        return new Unwatch(() => watches.ForEach(unwatch => unwatch()));
    }

    public void Check()
    {
        if (world.Journal.Errors is [var error, ..]) throw new SimFailure(Failure.Error, error);
        if (unfair is [var first, ..]) throw new SimFailure(Failure.Error, $"not as the relay drew: {first}");
        CheckRejoins();
        if (world.Now - began > LongestTable) throw new SimFailure(Failure.Stalled, "the table does not end");
        var news = false;
        foreach (var sighting in sightings) news |= Look(sighting);
        if (news) CompareStates();
    }

    /// <summary>Whether the backend has settled every table that the honest devices reported the end of.</summary>
    public bool BooksSettled => books.Settled();

    public void CheckBooks()
    {
        books.Check();
        foreach (var account in world.Services.Audit.Accounts())
        {
            if (account.Balance != account.LedgerSum)
            {
                throw new SimFailure(Failure.Error, $"account {account.Id} differs from its ledger");
            }

            if (account.Entries.Any(entry => entry.Reports.Count > 1 && !Protocol.GameNames.IsPoker(entry.Game)))
            {
                throw new SimFailure(Failure.Error, $"account {account.Id} reported a result twice");
            }
        }
    }

    /// <summary>
    /// Honest devices are at one, so a rejoiner finds two of their answers at odds only where a changed client sent one.
    /// </summary>
    void CheckRejoins()
    {
        var lines = world.Journal.Lines;
        changedSeat ??= hostile?.Phone.Session.networkRunner.Admission?.Id;
        for (; linesRead < lines.Count; linesRead++)
        {
            if (!lines[linesRead].Contains(" sent tables that disagree")) continue;
            if (hostile is not null && lines[linesRead].Contains($" {hostile.Phone.Name}: ")) continue;
            var match = DisagreeingSeats().Match(lines[linesRead]);
            var seats = match.Groups["seat"].Captures.Select(capture => int.Parse(capture.Value));
            if (changedSeat is not { } changed || !seats.Contains(changed))
            {
                throw new SimFailure(Failure.Diverged, $"{lines[linesRead]}, none of them the changed client");
            }
        }
    }

    [GeneratedRegex(@"seats (?:(?<seat>\d+)(?: and )?)+ sent tables that disagree")]
    private static partial Regex DisagreeingSeats();

    bool Look(Sighting seen)
    {
        var (player, phone) = (seen.Player, seen.Player.Phone);
        if (player.IsDone) return seen.AtRest = false;
        var (session, table) = (phone.Session, driver.TableOf(phone));
        if (session.Phase != seen.Phase) (seen.Phase, seen.Changed) = (session.Phase, world.Now);
        if (session.Phase == NetworkRunnerHandler.Phases.Running && seen.RunningSince is null) seen.RunningSince = world.Now;

        // A join restarts the waiting countdown, also when that player has gone again within the same step.
        var company = session.networkRunner.ActivePlayers;
        var joined = company != seen.Company && company.Count >= seen.Company.Count;
        if (session.Phase == NetworkRunnerHandler.Phases.Waiting && joined && company.Count > 0) seen.Changed = world.Now;
        seen.Company = company;
        if (world.Now - seen.Changed > StallSeconds)
        {
            throw new SimFailure(Failure.Stalled, $"{phone.Name} ({seen.Phase}) is stuck at {seen.State}");
        }

        seen.Began |= table.CanAct;
        if (seen is { Began: true, Finished: false, Player.Session: { } name } && !table.IsOpen
            && driver.Result(phone) is { } result)
        {
            seen.Finished = true;
            if (driver.Unearned(phone, world.Now - seen.RunningSince!.Value) is { } unearned)
            {
                throw new SimFailure(Failure.Error, $"{phone.Name} shows a result that the rules did not reach: {unearned}");
            }

            results.TryAdd(name, (phone.Name, result));
            if (results[name].Text != result) throw Disagreement(results[name].Name, results[name].Text, phone.Name, result);
        }

        // Devices that have handled all that the relay has sent stand at the same place in its order.
        seen.AtRest = table.CanAct && phone.Network.IsUpToDate;
        if (!seen.AtRest || seen.Frames == phone.Network.FramesReceived) return false;
        if (driver.Flaw(phone) is { } flaw) throw new SimFailure(Failure.Error, $"on {phone.Name}: {flaw}");
        var state = driver.State(phone);
        if (state != seen.State) seen.Changed = world.Now;
        (seen.State, seen.Frames) = (state, phone.Network.FramesReceived);
        return true;
    }

    void CompareStates()
    {
        var atRest = sightings.Where(seen => seen.AtRest);
        foreach (var table in atRest.GroupBy(seen => seen.Player.Phone.Session.networkRunner.Admission!.Session))
        {
            var first = table.First();
            if (table.FirstOrDefault(other => other.State != first.State) is { } odd)
            {
                throw Disagreement(first.Player.Phone.Name, first.State, odd.Player.Phone.Name, odd.State);
            }
        }
    }

    static SimFailure Disagreement(string name, string text, string otherName, string otherText) =>
        new(Failure.Diverged, $"\n  {name,8}: {text}\n  {otherName,8}: {otherText}");

    sealed class Unwatch(Action unwatch) : IDisposable
    {
        public void Dispose() => unwatch();
    }

    sealed class Sighting(SimPlayer player)
    {
        public SimPlayer Player => player;
        public NetworkRunnerHandler.Phases Phase { get; set; }
        public string State { get; set; } = "";
        public double Changed { get; set; }
        public int Frames { get; set; }
        public IReadOnlyList<int> Company { get; set; } = [];
        public bool AtRest { get; set; }
        public bool Began { get; set; }
        public double? RunningSince { get; set; }
        public bool Finished { get; set; }
    }
}
