/*
 * Handle checks the credentials, then the document type and consent, then the shape of the number,
 * and stops at the first that fails. Answer wraps each outcome in the same JSON envelope. Wrong
 * credentials give 401 and an unsuitable request 400, but a malformed PAN is an answered question:
 * 200, with idStatus INVALID.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Vantri.Services;

/// <summary>Stands in for a PAN verification service. It has no registry to ask, so it checks the format alone.</summary>
sealed partial class IdentityCheck(IdentitySettings settings, TimeProvider time, Chance chance)
{
    const string Failure = "FAILURE";

    /// <summary>Whether the headers carry the credentials.</summary>
    public bool Knows(WebRequest request) =>
        request.Carries("client_id", settings.ClientId)
        & request.Carries("client_secret", settings.ClientSecret)
        & request.Carries("module_secret", settings.ModuleSecret);

    public WebReply Handle(WebRequest request)
    {
        if (!Knows(request))
            return Answer(401, Failure, "The credentials are wrong.", new());

        // A body that reads as null becomes an empty set of fields.
        var fields = new Fields(request.Json<Dictionary<string, string>>() ?? []);
        // Both comparisons are exact, so "pan" or "Y" is refused.
        if (fields["document_type"] != "PAN" || fields["consent"] != "y")
            return Answer(400, Failure, "Only a PAN can be checked, and only with consent.", new());

        var pan = fields["id_number"];
        return PanPattern().IsMatch(pan)
            ? Answer(200, IdentityWire.Success, "PAN accepted. This check looks at the format only.",
                new() { idNumber = pan.ToUpperInvariant(), idStatus = "VALID" })
            : Answer(200, Failure, "A PAN is five letters, four digits and a letter. This check looks at the format only.",
                new() { idStatus = "INVALID" });
    }

    WebReply Answer(int httpStatus, string status, string message, KycData result)
    {
        // One reading of the clock serves both timestamps, so they are always equal.
        var now = IndiaTime.Stamp(time.GetUtcNow().UtcDateTime);
        var reply = new Kycs
        {
            status = status,
            kycStatus = status,
            message = message,
            responseKey = status == Failure ? "not_accepted" : "format_accepted",
            requestTimestamp = now,
            responseTimestamp = now,
            kycTxnId = chance.Hex(32),
            kycResult = result,
        };
        return new WebReply(httpStatus, Encoding.UTF8.GetBytes(WireJson.Write(reply)), "application/json");
    }

    /// <summary>
    /// Either case passes, so abcde1234f is accepted and returned as ABCDE1234F. Unlike $, \z also
    /// rejects a trailing newline.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z]{5}[0-9]{4}[A-Za-z]\z")]
    private static partial Regex PanPattern();
}
