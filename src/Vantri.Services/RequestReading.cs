/*
 * Looks up headers, compares a header with a secret and parses JSON bodies for request handlers.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vantri.Services;

/// <summary>Reads the headers and the body of a request that may be hostile.</summary>
static class RequestReading
{
    /// <summary>
    /// Ignores case and takes the first match; a missing header reads as empty.
    /// </summary>
    public static string Header(this WebRequest request, string name) =>
        request.Headers.FirstOrDefault(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value ?? "";

    public static bool Carries(this WebRequest request, string header, string secret) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(request.Header(header)), Encoding.UTF8.GetBytes(secret));

    public static bool IsTooLarge(this WebRequest request) =>
        request.Body.Length > BundledServices.MaxBodyBytes(request.Url.AbsolutePath);

    /// <summary>
    /// A body over its path's limit gives null before any of it is decoded.
    /// </summary>
    public static T? Json<T>(this WebRequest request) where T : class =>
        request.IsTooLarge() ? null : WireJson.Read<T>(Encoding.UTF8.GetString(request.Body));
}
