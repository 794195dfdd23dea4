/*
 * Pins the column names, their order and which of them are numbers for the analytics rows that
 * LogTable builds. The first test runs each builder with logging off and then on, and compares the
 * row that reached the server with a list of names. The second checks the values that a purchase
 * row takes from the player's stock. ColumnsOf turns a row into the text compared, so a renamed,
 * moved or retyped column shows up as a difference.
 */
namespace Zandrel.Tests;

public class RowTests
{
    /// <summary>
    /// Columns that several kinds of row begin with. A trailing "#" marks a value that must be a
    /// JSON number; text and null carry no mark.
    /// </summary>
    const string Block =
        "stamp# project platform platform_id session_id# country sex social_id age# register_ref session_ref"
        + " payments_amount# payments_count# level lang device os os_version resolution runtime_version client_version"
        + " ad_id user_id soft";

    /// <summary>
    /// Columns shared by the spend, buy and session rows, which describe the player's boosts in
    /// three parallel columns at the end.
    /// </summary>
    const string Stock =
        "platform_id social_id session_id# country lang device os_version client_version sex age register_stamp city"
        + " stamp duration# soft boost_count boost_amount boost_price";

    [Fact]
    public void EveryKindOfRowArrivesWithItsColumns() =>
        LaunchBare(static game =>
        {
            var boosts = string.Join(' ', Enumerable.Range(1, 30).Select(id => $"boost{id}"));
            // Both amounts state the same revenue: 1500 millionths are 0.0015.
            var revenue = new AdRevenueData(1500, 0.0015f, "exact", "USD", "net");
            (Action Build, string Columns)[] kinds =
            [
                (
                    () => LogTable.AddTransactionLevel(1, 0, 0, 12, "start", 0, 0, 0, 0, 0),
                    $"{Block} type level_id dot_id status points turns stars register_stamp paid date orient"
                ),
                (() => LogTable.AddTransactionSpend(1, 4), $"dot_id boost_id paid level_id# type {Stock}"),
                (
                    () => LogTable.AddTransactionBuy(1, 66, 2, 30),
                    $"level_id# shop_id transaction_id amount type paid {Stock}"
                ),
                (
                    () => LogTable.AddTransactionGifts(63, 0, 10),
                    $"{Block} level_id paid transaction_id boost_id amount date"
                ),
                (
                    () => LogTable.AddTransactionPlatformAction(1, true, "1", "2", "ask"),
                    $"{Block} level_id dot_id paid virality_type virality_id to_pid date type"
                ),
                (() => LogTable.AddUser(), $"{Block} level_id dot_id paid {boosts} register date"),
                (() => LogTable.AddTransactionMarketClick(), $"{Block} type register_stamp date orient"),
                (
                    () => LogTable.AddTransactionZudiravaduStepClick(2),
                    $"{Block} type step_id# register_stamp date orient"
                ),
                (
                    () => LogTable.AddTransactionTutorialStep(1, 2),
                    $"{Block} type step_id substep_id register_stamp date orient"
                ),
                (
                    () => LogTable.AddTransactionVideo("", "open_tv", "tv", 1, 0),
                    $"{Block} type status place step_id# hard_gain#"
                ),
                (
                    () => LogTable.AddAdsPaidEvent(EAdStatus.Watched, "tv", EAdType.Rewarded, revenue),
                    $"{Block} status place ad_type ad_value# ad_micro_value# ad_precision ad_currency ad_network"
                ),
            ];
            game.StartServices();

            Controls.instance.logAvailable = false;
            Array.ForEach(kinds, kind => kind.Build());
            // With logging off a builder must neither leave a row in the buffer nor call the
            // server.
            Assert.Equal((0, 0), (LogTable.jarr.Count, game.Server.Calls.Count));

            Controls.instance.logAvailable = true;
            foreach (var (build, columns) in kinds)
            {
                build();
                // Buffered rows go out only here, while spend and buy rows are sent by their
                // builders. After the flush the newest row on the server is the one just built in
                // either case.
                Main.instance.qbevents.LogSend();
                Assert.Equal($"table {columns}", ColumnsOf(game.AnalyticsRows[^1]));
            }
            // Session data is read from the returned array, without being sent. It has the stock
            // columns and a numeric level after them.
            Assert.Equal($"table {Stock} level#", ColumnsOf(LogTable.AddSessionData()[0]!));
        });

    [Fact]
    public void APurchaseRowValuesTheStockWithoutTheContinueMoves() =>
        LaunchBare(static game =>
        {
            game.StartServices();
            SandboxHost.Device.OperatingSystem = "Android OS 13 / API-33";
            // Three kinds of stock: boost 4 has a price, the turns added after a loss must be left
            // out of the row, and 999 is counted but adds nothing to the price.
            UserData.instance.boosts[4] = 3;
            UserData.instance.boosts[BoostLibrary.ID_ADDITIONAL_TURNS_AFTER_LOSE] = 1;
            UserData.instance.boosts[999] = 2;
            BoostLibrary.instance.GetItem(4)!.logPrice = 7;

            LogTable.AddTransactionBuy(1, LogTable.TransactionType.MARKET, 2, 30);

            // The purchase row arrives without a LogSend.
            var row = Assert.Single(game.AnalyticsRows);
            // The counts and amounts are arrays written as text, matched by position: three of
            // boost 4 and two of 999. The price is 3 * 7 = 21.
            Assert.Equal(
                ["market_buy", """["4","999"]""", """["3","2"]""", "21", "13/API-33", "English"],
                "type boost_count boost_amount boost_price os_version lang".Split(' ').Select(key => row[key].AsText())
            );
        });

    /// <summary>The row's keys in order, those of numbers marked with "#".</summary>
    static string ColumnsOf(JsonNode row) =>
        string.Join(
            ' ',
            row.Members()
                .Select(column =>
                    column.Value?.GetValueKind() == System.Text.Json.JsonValueKind.Number
                        ? column.Key + "#"
                        : column.Key
                )
        );
}
