/*
 * Posts a PAN as JSON with the three credentials from the settings in headers, and parses the
 * answer without the cipher that BackendWire puts on its bodies.
 */
using System.Text;

namespace Vantri.Protocol;

/// <summary>Builds the identity check's request and reads its reply.</summary>
public static class IdentityWire
{
    public const string Path = "/kyc/public_registry/validate";
    public const string Success = "SUCCESS";

    public static WebRequest Request(IdentitySettings settings, string pan) => new("POST", settings.Address)
    {
        Headers = new Dictionary<string, string>
        {
            ["client_id"] = settings.ClientId,
            ["client_secret"] = settings.ClientSecret,
            ["module_secret"] = settings.ModuleSecret,
        },
        ContentType = "application/json",
        Body = Encoding.UTF8.GetBytes(RequestBody.Write(
            ("reference_id", "Pen referencec"),
            ("document_type", "PAN"),
            ("id_number", pan),
            ("consent", "y"),
            ("consent_purpose", "To verify Pan number and aadhar for this api in this"))),
    };

    /// <summary>
    /// Quotes around the whole body are stripped before parsing. The HTTP status is not looked at,
    /// so a caller must judge the outcome by the record's fields.
    /// </summary>
    public static Kycs? Read(WebReply reply) => WireJson.Read<Kycs>(Encoding.UTF8.GetString(reply.Body).Trim('"'));
}
