/*
 * Builds candidate calls that HostileSeat picks one from at random and injects into the relay. Of
 * is its fallback when the game's own forgeries are not drawn or there are none, and it ends with
 * whatever Snapshots yields. HostileSeat also calls Snapshots alone, to answer a fresh rejoin
 * request ahead of its own app. Both read Admission without a check, so the caller must first see
 * that the phone is admitted.
 */
using Vantri.Protocol;
using Vantri.Session;

namespace Vantri.Harness;

/// <summary>The session's own messages as a changed client could send them: starts, rosters, stickers and rejoins.</summary>
static class SessionForgeries
{
    public static IEnumerable<Forgery> Of(Phone phone, GameDriver driver, Overheard heard, Random random)
    {
        var runner = phone.Session.networkRunner;
        var (own, calls) = (runner.Admission!.Id, driver.TableOf(phone).Calls);
        var others = runner.ActivePlayers.Where(id => id != own).ToList();
        // Alone in the session, it falls back to 0 or 1, whichever is not its own id: 0 gives 1, 1
        // gives 0, 3 gives 0.
        var other = others.Count > 0 ? others[random.Next(others.Count)] : (own + 1) % 2;

        yield return new Forgery(nameof(RoomPlayer.StartGameRPC), [random.Next(2) == 0 ? Roster(random) : OwnRoster(phone)]);
        yield return new Forgery(nameof(RoomPlayer.RPC_SendDataOfBot), [Roster(random)]);
        yield return new Forgery(calls.Chat, [random.Next(Sticker.All.Count), other], Through: other);
        // The index starts at Count, so it is past the last sticker.
        yield return new Forgery(calls.Chat, [Sticker.All.Count + random.Next(3), own]);
        yield return new Forgery(calls.RejoinRequest, [-1, other, random.Next(1, 4)]);
        yield return new Forgery(calls.RejoinRequest, [random.Next(2) == 0 ? -1 : other, own, random.Next(1, 4)]);

        foreach (var snapshot in Snapshots(phone, driver, heard, random)) yield return snapshot;
    }

    /// <summary>Answers to the last rejoin request of another player: forged, or one sent before.</summary>
    public static IEnumerable<Forgery> Snapshots(Phone phone, GameDriver driver, Overheard heard, Random random)
    {
        var (own, calls) = (phone.Session.networkRunner.Admission!.Id, driver.TableOf(phone).Calls);
        var begun = driver.TableOf(phone) is { IsOpen: true, CanAct: true };
        // Requests run newest first, so Take(1) after the filter keeps the latest one from another
        // player.
        foreach (var (rejoiner, _, serial) in heard.Requests.Where(request => begun && request.Sender != own).Take(1))
        {
            if (driver.ForgedSnapshot(phone, rejoiner, random) is { } forged) yield return Snapshot([.. forged, heard.AsOf]);
            // The slice drops the old rejoiner and serial, and Snapshot puts the current ones
            // back: [2, x, y, 1] asked again with serial 3 becomes [2, x, y, 3].
            if (heard.Snapshots.FirstOrDefault(old => (int)old.Args[0] == rejoiner) is { } stale) yield return Snapshot(stale.Args[1..^1]);

            Forgery Snapshot(object[] body) => new(calls.Snapshot, [rejoiner, .. body, serial]);
        }
    }

    static string OwnRoster(Phone phone) => WireJson.Write(phone.Get<LudoBotManager>().bdt);

    /// <summary>Bots that pose as the players of the table, or lists that name too few bots.</summary>
    static string Roster(Random random)
    {
        List<string> names = random.Next(2) == 0 ? [.. World.Names.Select((name, i) => $"{name}_{i}")] : ["Asha_0"];
        return WireJson.Write(new BotDataToShare { boyBotNameList = names, girlBotNameList = names });
    }
}
