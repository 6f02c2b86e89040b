/*
 * Pins the encrypted form of a request and the tolerance of the reply reader. The shared wire is
 * built from the sample backend settings, and Read wraps JSON as an encrypted, quoted body before
 * handing it to the wire. Replies that lack fields must still give usable objects, while bodies
 * that cannot be decrypted or parsed must give null.
 */
using System.Text;
using Vantri.Harness;
using Vantri.Protocol;

namespace Vantri.Tests;

/// <summary>The bytes that go to the backend, and how its replies are read.</summary>
public class WireTests
{
    readonly BackendWire wire = new(SampleServices.Settings.Backend);

    [Fact]
    public void A_request_body_matches_the_one_made_with_openssl()
    {
        const string expected = "JGbdrptGKsjjNjxzlGXoFDa90zfPuzbnoahMAMxVI/Yz7cmeXh2oq9s6lGmgsAYr24FOjegcbnqLts1Z7HFwCIh+a65xsWr2"
            + "cRYfjUInxj4=";
        var request = wire.Post("login", null, ("mobile_number", "9876543210"), ("note", "₹10 \"नमस्ते\""));

        Assert.Equal(expected, Encoding.ASCII.GetString(request.Body));
        // Decrypting the constant shows the plain JSON behind it, so a failure above can be traced
        // to the text or to the cipher.
        Assert.Equal("""{"mobile_number":"9876543210","note":"₹10 \"नमस्ते\""}""", wire.Cipher.Decryption(expected));
    }

    /// <summary>
    /// A short vector is filled up with zero characters and a long one is cut after 16, so both
    /// spellings must encrypt alike.
    /// </summary>
    [Theory]
    [InlineData("short", "short\0\0\0\0\0\0\0\0\0\0\0")]
    [InlineData("0123456789abcdef and more", "0123456789abcdef")]
    public void An_iv_is_fitted_to_one_block(string given, string fitted) =>
        Assert.Equal(new PayloadCipher("key", fitted).Encryption("text"), new PayloadCipher("key", given).Encryption("text"));

    /// <summary>
    /// Fields keep the order given, and a float is rounded to seven significant digits: 26.666666f
    /// becomes "26.66667" and 80f plain "80".
    /// </summary>
    [Fact]
    public void Every_value_is_sent_as_a_string() => Assert.Equal(
        """{"z":"26.66667","a":"80","n":"4","s":"\\\n"}""",
        RequestBody.Write(("z", 26.666666f), ("a", 80f), ("n", 4), ("s", "\\\n")));

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"message":null,"data":null,"unknown":[1]}""")]
    [InlineData("""{"code":null,"data":{"referral_code":null,"invitedUsersList":[null]}}""")]
    public void What_a_reply_lacks_reads_as_empty(string json)
    {
        var reply = Read<Referral>(json)!;

        Assert.Equal((0, "", ""), (reply.code, reply.message, reply.data.referral_code));
        Assert.Empty(reply.data.invitedUsersList);
    }

    [Fact]
    public void Numbers_and_text_stand_in_for_each_other()
    {
        var reply = Read<PlayerInfo>("""{"code":"1","data":{"wallet_balance":10.50}}""")!;

        Assert.Equal((1, "10.50"), (reply.code, reply.data.wallet_balance));
    }

    [Fact]
    public void An_unreadable_reply_is_null()
    {
        // In turn: nothing, no Base64, three bytes that fill no block, and one full block that
        // yields no reply.
        Assert.All(["", "<html>", "AAAA", "AAAAAAAAAAAAAAAAAAAAAA=="],
            body => Assert.Null(wire.Read<Reply>(new WebReply(200, Encoding.ASCII.GetBytes(body)))));
        // These decrypt properly, so it is the JSON step that must turn them into null.
        Assert.All(["{", "[]", "null", """{"code":"one"}""", """{"message":"\ud800"}"""], json => Assert.Null(Read<Reply>(json)));
    }

    /// <summary>
    /// The status is 500 on purpose of the check: a body is read whatever the status says.
    /// </summary>
    T? Read<T>(string json) where T : class =>
        wire.Read<T>(new WebReply(500, Encoding.ASCII.GetBytes($"\"{wire.Cipher.Encryption(json)}\"")));
}
