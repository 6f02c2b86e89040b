/*
 * Builds the three starting pages once, each joined from its paragraphs into one text.
 * Information.Page turns the app's attribute into an id through IdOf and finds that row in the
 * database, so the ids in All and in IdOf must agree. An edit here does not by itself change a
 * page already stored.
 */
namespace Vantri.Services;

/// <summary>The information pages that a new database starts with. A line break is "&amp;nbsp;", as the app reads it.</summary>
static class PageTexts
{
    /// <summary>
    /// These paragraphs make promises about what the server keeps, so a change to the stored rows
    /// may call for a change here. The line on hashes, for example, describes the TokenHash of
    /// Session and KnownDevice and the Hash of SentCode.
    /// </summary>
    public static readonly CMS_Data[] All =
    [
        Page(1, "About Vantri",
            "Vantri brings Ludo, Rummy, poker and Call Break to one lobby. Pick a game and a table, and play with whoever "
            + "sits down.",
            "Ludo comes as Timer Ludo, against the clock, and Strategy Ludo, with a fixed number of moves. Rummy is the "
            + "13-card game, as Points, Pool or Deals. The poker tables deal Texas Hold’em, Omaha and Omaha Hi-Lo. Call Break "
            + "is two rounds of bids and tricks, with spades as trumps.",
            "Bots take the empty seats at Ludo, Rummy and Call Break. Poker needs at least one other player.",
            "Every rupee on this server is play money. Nothing can be paid in and nothing can be paid out."),
        Page(2, "Privacy Policy",
            "This server keeps your mobile number, your user name, your picture, your games, your wallet's ledger and the "
            + "messages that you send through the contact form. Its operator can read them.",
            "Other players see your name and picture at tables and on leaderboards. If you sign up with a referral code, its "
            + "owner also sees your mobile number.",
            "If you take the identity check, the result and its reference are kept. Your PAN is not.",
            "Verification codes, device tokens and session tokens are kept in the database as hashes only.",
            "Deleting your account erases your number, name, picture, identity check and messages. Your games and ledger "
            + "lines remain, with nothing that names you."),
        Page(3, "Terms & Conditions",
            "The rupees in your wallet are play money. They have no value, and cannot be bought, withdrawn or transferred.",
            "A table takes its entry fee when the game starts. If you leave, or no result is reported, the game counts as a "
            + "loss. No win pays more than the table's seats times its fee.",
            "At Points Rummy the fee is a stake, which comes back with your win added or your loss taken off.",
            "Use your own mobile number, keep your verification codes to yourself, and choose a name and a picture that are "
            + "fit for others to see.",
            "The service comes as it is, and its operator may change or stop it. You may delete your account at any time."),
    ];

    /// <summary>
    /// The match is exact and case-sensitive. Anything else, including the empty text of an absent
    /// field, gives 3, the terms, so an unknown attribute is not refused.
    /// </summary>
    public static int IdOf(string attribute) => attribute switch { "aboutus" => 1, "privacy_policy" => 2, _ => 3 };

    /// <summary>
    /// Two paragraphs become two p elements with two line breaks between them and none after the
    /// last. The paragraphs go in without HTML encoding, so a less-than sign in one would stand as
    /// markup.
    /// </summary>
    static CMS_Data Page(int id, string name, params string[] paragraphs) => new()
    {
        id = id,
        page_name = name,
        text = string.Join("&nbsp;&nbsp;", paragraphs.Select(paragraph => $"<p>{paragraph}</p>")),
    };
}
