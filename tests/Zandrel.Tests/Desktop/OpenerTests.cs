/*
 * Runs Opener.Run on a missing program, one that fails and one that succeeds, and checks the
 * reason it hands back, where null means no complaint.
 */
using Zandrel.Desktop;

namespace Zandrel.Tests;

public class OpenerTests
{
    [LinuxFact("true", "false")]
    public void AnOpenerThatIsMissingOrGivesUpIsHeardOfAndOneThatWorksIsNot()
    {
        Assert.Contains("cannot be started", Verdict("zandrel-no-such-opener"));
        Assert.Contains("gave up with code 1", Verdict("false"));
        Assert.Null(Verdict("true"));
    }

    static string? Verdict(string program)
    {
        using var heard = new ManualResetEventSlim();
        string? reason = null;
        Opener.Run(
            program,
            "mailto:support@zandrel.invalid",
            why =>
            {
                reason = why;
                heard.Set();
            }
        );
        // A timeout is no failure here: five seconds of silence leave the reason null.
        heard.Wait(TimeSpan.FromSeconds(5));
        return reason;
    }
}
