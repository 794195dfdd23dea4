/*
 * Runs one command of the tool per process and turns its outcome into the exit code. Main wraps
 * the command line in a single Arguments object, which yields the command's name and is then
 * handed on, so that the command reads its own options from it. Besides the commands typed by
 * hand, the switch takes the child and worker words that some command classes define, and sends
 * them to that class's second entry point. Commands report a mistaken command line or an expected
 * failure by throwing, and Main alone turns that into a message.
 */
namespace Zandrel.Playtest;

static class Program
{
    /// <summary>
    /// Plain text that nothing parses: a command or option added to the code shows up in the help
    /// only once it is written here too. As a raw string it loses the indentation of its closing
    /// quotes from every line, so no line of text may start further left than those quotes.
    /// </summary>
    const string Usage = """
        Usage: ./tool COMMAND

          lint               checks the content
          art, map, clip     preview a piece of content; see docs/content.md
          shots DIR [FILTER] [--orientation landscape|portrait] [--lang en|ru] [--scale N] [--sheet] [--check]
                             photographs the running game, as DIR/NAME.ORIENTATION.LANG.png; FILTER is a list of
                             parts of scene names, with commas between; --sheet adds contact sheets; --check also
                             reads the texts of each picture from the scene and fails on any that is cut by its box,
                             a panel or the screen, crosses another text or lies over another button, shows a key,
                             a macro or markup as it stands, or, in Russian, is English; it prints each as the
                             picture, the text and what is wrong
          bench [FILTER] [--json F]
                             measures speed and memory, and sets each figure beside its target
          playtest [--levels A-B | --mixed] [--seeds N] [--first-seed S] [--boosts] [--json F] [--markdown F]
                             the bot plays each level N times, on all cores, and tells its wins and stars; a hang
                             or an error fails the run and is printed with the command that replays it; --boosts
                             lets the bot take the boosts that a level offers; --mixed plays N boards instead, each
                             drawn from its seed with two or three special mechanics side by side; --markdown
                             writes the table as a page, with the command that remakes it
          campaign [--to N] [--seed S] [--json F]
                             a new player goes from an empty data folder through the real screens, the bot playing
                             each level, to the end of level N or of the last level, waiting out the lives that run
                             out; it prints each level's tries, stars and coins, and checks what the map does at the
                             end
          kills [--count N] [--seed S] [--from won|new]
                             once a new player has won the first level, starts the game N times (20 by default)
                             on the same data folder, each in a process that is killed outright at a random moment
                             of a save or a purchase; every start must find the win, and the coins and payments
                             granted must match what the store took; it tells where the kills landed; --from new
                             kills new players who buy before any win instead, each on an empty folder, and tells
                             how many such purchases they made
          clocks [--seed S] [--walks N] [--jumps J] [--case NAME] [--verbose]
                             N players from seed S on, each in a time zone from UTC-11 to UTC+13, whose device
                             clock jumps J times back and forth, during play, while minimised and between runs; every
                             timer must stay in bounds and nothing may be gained or lost; then every zone, and the
                             same play in cultures that write a decimal comma, whose files must match
          monkey [--seed S] [--minutes M] [--seeds N] [--profile new|mid|signed-in|all] [--cores K] [--json F] [--trail]
                             random taps, drags, Escape, turns, minimising, outages and restarts for M game minutes
                             (10 by default), from each profile with seeds S to S+N-1, on K cores at once; a logged
                             error, a negative wallet or a screen with no way back to the map or the title fails the
                             run, and is printed with the command that replays it; --trail runs here, one monkey after
                             another, and prints every action
          lessons [--seeds N] [--first-seed S] [--level L]
                             walks the swap lessons of the first levels with N seeds each (500 by default); a
                             lesson that any seed cannot lead to its end fails the run
          fuzz [--cases N] [--seed S] [--only TEXT] [--case K] [--list]
                             puts N damaged forms of every stored file, download, server reply, plug-in message and
                             ad event in a running game's way, at the start and mid-play, then fills the disk under
                             it, and checks that the damage reached the game and the player goes on; --only TEXT
                             takes the inputs whose names hold it, and --only "full disk" the full disk alone
                             (which needs root, for a small tmpfs)
        """;

    /// <summary>
    /// The result is 0 after the help, UsageException.ExitCode for a mistaken command line, 1 for a
    /// launch or file failure, and otherwise whatever number the command returns.
    /// </summary>
    static int Main(string[] words)
    {
        var arguments = new Arguments(words);
        // With no words at all the help is printed, so the code below may count on words[0]. The
        // flag is looked up before a command is picked: when it is found, no command runs and the
        // result is 0.
        if (words.Length == 0 || arguments.Flag("--help"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        // The try spans the command's whole run, not just the choice of it, so a UsageException
        // thrown while a command reads its options is reported just like an unknown command.
        try
        {
            // Words are compared exactly, case included, so "Bench" falls through to the last arm.
            // The words taken from command classes must be compile-time constants to stand as
            // patterns here, and the compiler rejects an arm whose word an earlier one already
            // covers. The last arm throws instead of returning, which leaves the wording of the
            // hint to the handler below: "bnech" ends as: Unknown command "bnech"; see ./tool
            // --help.
            return arguments.Word() switch
            {
                "shots" => ShotsCommand.Run(arguments),
                "bench" => BenchCommand.Run(arguments),
                "playtest" => PlaytestCommand.Run(arguments),
                "lessons" => LessonsCommand.Run(arguments),
                "campaign" => CampaignCommand.Run(arguments),
                "kills" => KillsCommand.Run(arguments),
                KillsCommand.ChildCommand => KillsCommand.RunChild(arguments),
                "clocks" => ClocksCommand.Run(arguments),
                "monkey" => MonkeyCommand.Run(arguments),
                MonkeyCommand.WorkerCommand => MonkeyCommand.RunWorker(arguments),
                "fuzz" => FuzzCommand.Run(arguments),
                LessonsCommand.WorkerCommand => LessonsCommand.RunWorker(arguments),
                PlaytestCommand.WorkerCommand => PlaytestCommand.RunWorker(arguments),
                BenchCommand.ChildCommand => BenchCommand.RunChild(arguments),
                _ => throw new UsageException($"Unknown command \"{words[0]}\""),
            };
        }
        catch (UsageException mistake)
        {
            // Messages go to the error stream, so they stay apart from results that a caller
            // redirects from standard output.
            Console.Error.WriteLine($"{mistake.Message}; see ./tool --help");
            return UsageException.ExitCode;
        }
        catch (Exception failure) when (failure is LaunchException || Files.IsFailure(failure))
        {
            // Only failures that the filter accepts end in a bare message without a trace. Any
            // other exception passes through uncaught and ends the process with its stack trace,
            // which a programming error needs to be found.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
