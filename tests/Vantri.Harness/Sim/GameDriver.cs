using Vantri.Session;

namespace Vantri.Harness;

/// <summary>
/// How simulated players play a game and how its tables are checked. Each table gets a new one; every subclass is found.
/// </summary>
public abstract class GameDriver
{
    static readonly List<GameDriver> Kinds =
        [.. typeof(GameDriver).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(GameDriver))).Select(New)];

    public static IEnumerable<gameType> Games => Enum.GetValues<gameType>().Where(game => Kinds.Any(kind => kind.Plays(game)));

    /// <summary>About how long a table lasts; faults are spread over this time.</summary>
    public abstract float TypicalSeconds { get; }

    public static GameDriver For(gameType game) => New(Kinds.Single(kind => kind.Plays(game)).GetType());

    public abstract Table TableOf(Phone phone);

    /// <summary>Does through the pointer whatever the player can do now, if anything.</summary>
    public abstract void Play(Phone phone);

    /// <summary>One step on the way out of a running game.</summary>
    public virtual void Quit(Phone phone) => _ = phone.TryTap(phone.Button("Yes")) || phone.TryTap(phone.Button("Leave"));

    /// <summary>One step from a result to the lobby.</summary>
    public virtual void Dismiss(Phone phone) => phone.TryTap(phone.Button("Lobby"));

    /// <summary>All that the devices must agree on at rest, without timers. It must change as the game goes on.</summary>
    public abstract string State(Phone phone);

    /// <summary>The final result, on which all who saw the game out must agree; null until then.</summary>
    public abstract string? Result(Phone phone);

    /// <summary>What is wrong with the table at rest, such as a card in two places; null when nothing is.</summary>
    public abstract string? Flaw(Phone phone);

    /// <summary>
    /// The game's table messages as a changed client at this phone's seat could send them now: out of turn, for what it does not
    /// hold, beyond the rules. Most should be refused; one that happens to fit must leave every table as its rules allow.
    /// </summary>
    public virtual IEnumerable<Forgery> Forgeries(Phone hostile, Random random) => [];

    /// <summary>
    /// The arguments with which a changed client at this phone sends a call of its app that leaves something to chance: the
    /// face that suits it, or a deck stacked for its own seat; null to send the call as it is.
    /// </summary>
    public virtual object[]? Stacked(Phone hostile, string call, Random random) => null;

    /// <summary>Why the phone's table took a call otherwise than the relay's draw for it gives; null if it took it so.</summary>
    public virtual string? Unfair(Phone phone, TableEvent.Call taken) => null;

    /// <summary>A snapshot for the rejoiner that misstates the table: what follows the rejoiner's seat; null for none.</summary>
    public virtual object[]? ForgedSnapshot(Phone hostile, int rejoiner, Random random) => null;

    /// <summary>Why the result that the phone shows is not one that its game's rules reached; null when it is.</summary>
    /// <param name="seconds">Since the phone's game started, with the start message.</param>
    public virtual string? Unearned(Phone phone, double seconds) => null;

    /// <summary>Has the phones play, each looking twice a second, until the condition holds.</summary>
    public void PlayUntil(IReadOnlyList<Phone> phones, Func<bool> condition, float atMost = 3600)
    {
        var (world, steps) = (phones[0].World, 0);
        world.RunUntil(() =>
        {
            if (condition()) return true;
            foreach (var phone in ++steps % 15 == 0 ? phones.Where(phone => TableOf(phone).IsOpen) : []) Play(phone);
            return false;
        }, atMost, "the game to come that far");
    }

    protected abstract bool Plays(gameType game);

    static GameDriver New(Type type) => (GameDriver)Activator.CreateInstance(type)!;
}
