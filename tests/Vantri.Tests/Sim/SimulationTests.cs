using Vantri.Harness;
using Vantri.Ludo;
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Tests;

/// <summary>A handful of seeds for every game, and proof that the simulation notices what it should.</summary>
public sealed class SimulationTests
{
    public static TheoryData<gameType> Games => [.. GameDriver.Games];

    [Theory]
    [MemberData(nameof(Games))]
    public void Tables_end_and_agree_under_faults(gameType game) => Parallel.For(0, 7, seed =>
    {
        using var simulation = new Simulation(game, seed, withFaults: seed > 0);
        if (simulation.Run() is { } failure) Assert.Fail($"Seed {seed}: {failure.Kind}: {failure.Message}");
    });

    [Fact]
    public void A_seed_replays_exactly()
    {
        Assert.Equal(Replay(), Replay());

        static List<string> Replay()
        {
            using var simulation = new Simulation(gameType.s_ludo, seed: 5, withFaults: true);
            simulation.Run();
            return [.. simulation.World.Journal.Lines, $"{simulation.World.Now} {simulation.World.Random.Next()}"];
        }
    }

    [Theory]
    [InlineData("RPC_ShowDiceOutcomeAll", Failure.Diverged)]
    [InlineData("ChangePlayerTurnLudo_Rpc", Failure.Stalled)]
    public void A_broken_message_fails_the_seed(string broken, Failure expected)
    {
        using var simulation = new Simulation(gameType.t_ludo, seed: 1, withFaults: false);
        var phones = World.Names.Take(2).Select(simulation.World.AddPlayer).ToList();

        // One device reads another face from the relay's draw than the rest; or none can read a turn change.
        foreach (var phone in expected == Failure.Diverged ? phones[..1] : phones)
        {
            phone.Network.Tamper = frame => RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called call && call.Name == broken
                ? RelayWire.Write(Broken(call))
                : frame;
        }

        // A lowest byte one greater, or 255 less where it wraps, is no multiple of six away: another face.
        static RelayNotice.Called Broken(RelayNotice.Called call) => call.Name == "RPC_ShowDiceOutcomeAll"
            ? call with { Draw = [(byte)(call.Draw![0] + 1), .. call.Draw[1..]] }
            : call with { Args = [] };

        Assert.Equal(expected, Assert.Throws<SimFailure>(() => simulation.PlayTable(World.Table(gameType.t_ludo, 2))).Kind);
    }

    [Fact]
    public void A_result_that_the_rules_did_not_reach_fails_the_seed()
    {
        using var simulation = new Simulation(gameType.t_ludo, seed: 1, withFaults: false);
        var phones = World.Names.Take(2).Select(simulation.World.AddPlayer).ToList();

        // As if every device took a hostile end of the game: the third turn change comes as one, stamped after the clock.
        foreach (var phone in phones)
        {
            var turns = 0;
            phone.Network.Tamper = frame =>
                RelayWire.Read<RelayNotice>(frame) is RelayNotice.Called { Name: "ChangePlayerTurnLudo_Rpc" } call && ++turns == 3
                    ? RelayWire.Write(call with { Name = "RPC_ShowResultInAll", Args = [], At = call.At + 3600 })
                    : frame;
        }

        var failure = Assert.Throws<SimFailure>(() => simulation.PlayTable(World.Table(gameType.t_ludo, 2)));
        Assert.Contains("rules did not reach", failure.Message);
    }

    [Fact]
    public void Honest_answers_to_a_rejoin_that_disagree_fail_the_seed()
    {
        using var simulation = new Simulation(gameType.s_ludo, seed: 1, withFaults: false);
        var world = simulation.World;
        var phones = World.Names.Take(3).Select(world.AddPlayer).ToList();

        // The first device reads the first answer that it gets otherwise than it was sent, as if two honest devices held two
        // tables: in it, the next seat has lost a life.
        var misread = false;
        phones[0].Network.Tamper = frame =>
        {
            if (misread || RelayWire.Read<RelayNotice>(frame) is not RelayNotice.Called
                {
                    Name: "RPC_ReciveData_OnDropPlayerTLudo", Args: [int rejoiner, string json, float, int],
                } answer || rejoiner == answer.Sender) return frame;
            misread = true;
            var data = WireJson.Read<DataClass>(json)!;
            var next = (rejoiner + 1) % 3 == answer.Sender ? (rejoiner + 2) % 3 : (rejoiner + 1) % 3;
            int[] lives = [data.p1Lifes, data.p2Lifes, data.p3Lifes, data.p4Lifes];
            lives[next]--;
            var changed = data with { p1Lifes = lives[0], p2Lifes = lives[1], p3Lifes = lives[2], p4Lifes = lives[3] };
            return RelayWire.Write(answer with { Args = [rejoiner, WireJson.Write(changed), answer.Args[2], answer.Args[3]] });
        };
        world.At(world.Now + 120, () => phones[0].Network.Drop(seconds: 3));

        var failure = Assert.Throws<SimFailure>(() => simulation.PlayTable(World.Table(gameType.s_ludo, 4)));
        Assert.Contains("sent tables that disagree", failure.Message);
    }
}
