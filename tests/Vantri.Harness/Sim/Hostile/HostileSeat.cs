using Vantri.Protocol;

namespace Vantri.Harness;

/// <summary>
/// A changed client at one seat. It plays through its app like the others, and now and then sends a well-formed table message
/// of its own straight to the relay, mostly at a moment when no table should take it.
/// </summary>
sealed class HostileSeat
{
    readonly World world;
    readonly GameDriver driver;
    readonly Overheard heard = new();
    double next;

    public HostileSeat(World world, SimPlayer player, GameDriver driver)
    {
        (this.world, this.driver, Player) = (world, driver, player);
        next = world.Now + world.Random.Between(1, 6);
        var network = player.Phone.Network;
        var earlier = network.Tamper;
        network.Tamper = frame =>
        {
            heard.Hear(frame, driver.TableOf(player.Phone).Calls);
            return earlier is null ? frame : earlier(frame);
        };
    }

    public SimPlayer Player { get; }

    public void Step()
    {
        if (world.Now < next || Player.IsDone) return;
        next = world.Now + world.Random.Between(0.3f, 6);
        var phone = Player.Phone;
        if (phone.Session.networkRunner is not { IsShutDown: false, Admission: { } admitted }) return;

        var table = driver.TableOf(phone);
        var random = world.Random;
        List<Forgery> forgeries = table.IsOpen && table.CanAct && random.NextDouble() < 0.7
            ? [.. driver.Forgeries(phone, random)]
            : [];
        if (forgeries.Count == 0) forgeries.AddRange(SessionForgeries.Of(phone, driver, heard, random));
        var forgery = forgeries[random.Next(forgeries.Count)];
        world.Journal.Write("hostile", $"{phone.Name} sends {forgery}");
        phone.Network.Inject(RelayWire.Write(new RelayRequest.Call(forgery.Name, forgery.Through ?? admitted.Id, forgery.Args)));
    }
}
