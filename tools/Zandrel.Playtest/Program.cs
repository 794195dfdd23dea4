namespace Zandrel.Playtest;

static class Program
{
    const string Usage = """
        Usage: ./tool COMMAND

          lint               checks the content
          art, map, clip     preview a piece of content; see docs/content.md
          shots DIR [FILTER] [--orientation landscape|portrait] [--lang en|ru] [--scale N] [--sheet]
                             photographs the running game, as DIR/NAME.ORIENTATION.LANG.png; FILTER is a list of
                             parts of scene names, with commas between; --sheet adds contact sheets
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
          lessons [--seeds N] [--first-seed S] [--level L]
                             walks the swap lessons of the first levels with N seeds each (500 by default); a
                             lesson that any seed cannot lead to its end fails the run
          fuzz [--cases N] [--seed S] [--only TEXT] [--case K] [--list]
                             puts N damaged forms of every stored file, download, server reply and plug-in message
                             in a running game's way, at the start and mid-play, then fills the disk under it, and
                             checks that the player goes on; --only TEXT takes the inputs whose names hold it, and
                             --only "full disk" the full disk alone (which needs root, for a small tmpfs)
        """;

    static int Main(string[] words)
    {
        var arguments = new Arguments(words);
        if (words.Length == 0 || arguments.Flag("--help"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        try
        {
            return arguments.Word() switch
            {
                "shots" => ShotsCommand.Run(arguments),
                "bench" => BenchCommand.Run(arguments),
                "playtest" => PlaytestCommand.Run(arguments),
                "lessons" => LessonsCommand.Run(arguments),
                "campaign" => CampaignCommand.Run(arguments),
                "fuzz" => FuzzCommand.Run(arguments),
                LessonsCommand.WorkerCommand => LessonsCommand.RunWorker(arguments),
                PlaytestCommand.WorkerCommand => PlaytestCommand.RunWorker(arguments),
                BenchCommand.ChildCommand => BenchCommand.RunChild(arguments),
                _ => throw new UsageException($"Unknown command \"{words[0]}\""),
            };
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message}; see ./tool --help");
            return UsageException.ExitCode;
        }
        catch (Exception failure) when (failure is LaunchException || Files.IsFailure(failure))
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
