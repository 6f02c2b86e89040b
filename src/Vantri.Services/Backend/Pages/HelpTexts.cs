/*
 * Builds the starting questions once, when the class is first used, as rows with fixed ids.
 * Information.Questions replies from the database and not from this array, so an edit here does
 * not by itself change rows already stored. It sorts by id, so the ids set the order on the page.
 */
namespace Vantri.Services;

/// <summary>The questions and answers that a new database starts with.</summary>
static class HelpTexts
{
    /// <summary>
    /// Some answers restate rules that code keeps, and must change with them. The seventh rests on
    /// IndiaTime, which adds 5.5 hours to UTC, so the new day begins at 18:30 UTC.
    /// </summary>
    public static readonly HelpData[] All =
    [
        Item(1, "Is this real money?",
            "No. You get play money when you sign up, and more from the daily wheel and from winning. It cannot be cashed."),
        Item(2, "Who am I playing against?",
            "Players who pick the same game, seats and fee. Bots fill the empty seats after 30 seconds, except at poker."),
        Item(3, "How do I win at Ludo?",
            "Have the highest score at the end. Timer Ludo ends when its clock runs out, and Strategy Ludo when the moves do. "
            + "Each missed turn costs one of your three lives."),
        Item(4, "How do I win at Rummy?",
            "Draw and discard until your 13 cards form sequences and sets, then declare. A Points table is one deal. At a Pool "
            + "table the last player under the limit wins, and at a Deals table the lowest total."),
        Item(5, "How is Call Break played?",
            "Bid the tricks that you expect to take, then follow suit, with spades as trumps. The best score after two rounds "
            + "wins."),
        Item(6, "What do the poker tables pay?",
            "Bets are made in chips. Your wallet is paid only when the other player folds at a table for two, and never more "
            + "in all than the two entry fees."),
        Item(7, "When can I spin the wheel?", "Once a day. A new day begins at midnight, India time."),
        Item(8, "How does the leaderboard work?", "Each game has its own. You get a point for every rupee that you win at it."),
        Item(9, "Why does my history show a loss for a game that I left?",
            "An entry counts as a loss until a win is reported for it."),
        Item(10, "My verification code does not work.",
            "A code works once, and not after five wrong tries or once it has expired. Ask for a new one."),
    ];

    /// <summary>
    /// The id is given by hand and not taken from the position, so moving an entry within the array
    /// does not move it on the page.
    /// </summary>
    static HelpData Item(int id, string question, string answer) => new() { id = id, question = question, answer = answer };
}
