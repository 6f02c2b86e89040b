/*
 * Text encodes as UTF-8 to match the charset it declares, and both fixed replies are built through
 * it.
 */
using System.Text;

namespace Vantri.Services;

/// <summary>Replies that are not enciphered.</summary>
static class Plain
{
    public static WebReply NotFound => Text(404, "Not found.");

    public static WebReply WrongKey => Text(401, "The API key is wrong.");

    public static WebReply Text(int status, string text) =>
        new(status, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");
}
