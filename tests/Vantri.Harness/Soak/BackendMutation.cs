using System.Text;
using Microsoft.Extensions.Logging.Abstractions;
using Vantri.Protocol;
using Vantri.Services;
using Body = (string Name, object Value)[];

namespace Vantri.Harness;

/// <summary>Sends damaged requests from a signed-in player. None may throw, give a server error or change a balance.</summary>
public sealed class BackendMutation(int seed)
{
    const string Mobile = "9000000001", Poker = GameNames.TexasHoldEm;

    // A random edit can turn one valid amount into another, so these are only damaged in ways that are surely wrong.
    static readonly (string Endpoint, Body Body)[] MoneyRequests =
    [
        ("add_game", [("game_type", GameNames.TimerLudo), ("no_player", 2), ("entry_fee", 6), ("room_name", "table-2")]),
        ("win_game",
            [("game_type", Poker), ("rank", 2), ("score", 1), ("result", "win"), ("win_amount", 1), ("room_name", "table-1")]),
        ("get_reward_point", [("reward_point", 100)]),
    ];

    static readonly (string Endpoint, Body Body)[] OtherRequests =
    [
        ("signup", [("mobile_number", "9000000002"), ("device_type", "E"), ("referral_code", "")]),
        ("login", [("mobile_number", Mobile), ("device_token", "other"), ("device_type", "E")]),
        ("verify_otp", [("mobile_number", Mobile), ("otp", "0000"), ("device_token", "other"), ("device_type", "E")]),
        ("resend_otp", [("mobile_number", Mobile)]),
        ("completeProfile", [("user_id", 1), ("username", "Asha")]),
        ("edit_profile", [("username", "Asha"), ("mobile_number", Mobile)]),
        ("addkyc_details", [("full_name", "Asha Rao"), ("kyc_verify", "SUCCESS"), ("txn_id", "1")]),
        ("contact_us", [("name", "Asha"), ("email", "asha@example.com"), ("subject", "Hello"), ("description", "Hello")]),
        ("cms_page", [("attribute", "aboutus")]),
        ("transaction_history", [("type", "All")]),
        ("leaderboard", [("game_type", Poker)]),
    ];

    static readonly string[] WrongValues =
    [
        "\"\"", "\" \"", "null", "true", "[]", "{}", "[[1]]", "\"NaN\"", "\"Infinity\"", "\"1e99\"", "1e999", "\"0x10\"",
        "\"-99999999999\"", "\"99999999999999999999\"", "\"१०\"", "\"1,0\"", "\"\\ud800\"", "\"\\u0000\"",
        "\"'; DROP TABLE Ledger; --\"", "\"../../secrets.json\"", $"\"{new string('9', 9000)}\"", new string('[', 200),
    ];

    readonly Random random = new(seed);

    /// <summary>Gives a line for each fault found.</summary>
    public IReadOnlyList<string> Run(int count)
    {
        var settings = SampleServices.Settings;
        var relay = new SampleRelay();
        using var services =
            BundledServices.InMemory(settings, TimeProvider.System, seed, NullLoggerFactory.Instance, relay.Rooms);
        var player = new BackendCaller(settings, services.Handle, Mobile).Join();
        // An open poker entry and an unclaimed reward: any of the money requests would move money if it got through.
        player.Room = relay.Seat(TableCatalogue.Find(Poker, 6, 500)!, player.Id);
        var balance = player.Enter(Poker, seats: 6, fee: 500).data.wallet_balance;
        player.Room = relay.Seat(TableCatalogue.Find(GameNames.TimerLudo, 2, 6)!, player.Id);
        WebRequest[] unciphered =
        [
            player.Wire.Upload(player.Token, SampleServices.Png(16, 16), player.Id, isAvatar: true),
            IdentityWire.Request(settings.Identity, "ABCDE1234F"),
            new AvatarRenderRequest { model = new AvatarModel().Address }.ToWeb(settings.Avatar),
        ];

        var faults = new List<string>();
        for (var number = 0; number < count; number++)
        {
            var request = random.Next(5) switch
            {
                0 => Scramble(Pick(unciphered)),
                1 or 2 => Damage(player, Pick(MoneyRequests), kinds: 4),
                _ => Damage(player, Pick(OtherRequests), kinds: 7),
            };
            if (Try(services, player, request, ref balance) is { } fault)
                faults.Add($"seed {seed}, request {number} to {request.Url.AbsolutePath}: {fault}");
        }
        faults.AddRange(services.Audit.Accounts().Where(account => account.Balance != account.LedgerSum)
            .Select(account => $"seed {seed}: account {account.Id} differs from its ledger"));
        return faults;
    }

    static string? Try(BundledServices services, BackendCaller player, WebRequest request, ref string balance)
    {
        try
        {
            var status = services.Handle(request).Status;
            (var before, balance) = (balance, player.Get<MyAccount>("my_account_detail").data.wallet_balance);
            return status >= 500 ? $"status {status}" : before != balance ? $"the balance {before} became {balance}" : null;
        }
        catch (Exception error)
        {
            return error.ToString();
        }
    }

    /// <summary>The first four kinds of damage always make a request invalid.</summary>
    WebRequest Damage(BackendCaller player, (string Endpoint, Body Body) valid, int kinds)
    {
        var request = player.Wire.Post(valid.Endpoint, player.Token, valid.Body);
        var (json, field) = (RequestBody.Write(valid.Body), Pick(valid.Body));
        var pair = RequestBody.Write(field)[1..^1];
        var cipher = player.Wire.Cipher;
        var body = random.Next(kinds) switch
        {
            0 => cipher.Encryption(json[..random.Next(json.Length)]),
            1 => Convert.ToBase64String(FlipBit(Convert.FromBase64String(cipher.Encryption(json)))),
            2 or 3 => cipher.Encryption(json.Replace(pair, $"\"{field.Name}\":{Pick(WrongValues)}")),
            4 => Encoding.Latin1.GetString(Scramble(request.Body)),
            _ => cipher.Encryption(Encoding.Latin1.GetString(Scramble(Encoding.UTF8.GetBytes(json)))),
        };
        return request with { Body = Encoding.Latin1.GetBytes(body) };
    }

    WebRequest Scramble(WebRequest request) => request with { Body = Scramble(request.Body) };

    byte[] Scramble(byte[] bytes)
    {
        var at = random.Next(bytes.Length);
        var end = Math.Min(bytes.Length, at + random.Next(1, 12));
        return random.Next(4) switch
        {
            0 => FlipBit(bytes),
            1 => [.. bytes[..at], .. bytes[end..]],
            2 => [.. bytes[..end], .. bytes[at..]],
            _ => [.. bytes[..at], (byte)random.Next(256), .. bytes[at..]],
        };
    }

    byte[] FlipBit(byte[] bytes)
    {
        byte[] copy = [.. bytes];
        copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
