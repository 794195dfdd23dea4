/*
 * Runs one of five commands that compile game content or draw it to a picture. Main hands the
 * arguments to Run, which picks the command by their shape, and turns failures into exit codes: 1
 * for mistakes in the content, 2 for a bad command line or a file error. Other exceptions escape.
 * Every command but build takes its folders from the repository that holds the program.
 */
using System.Diagnostics;

namespace Zandrel.Content;

static class Program
{
    const string Usage = """
        build SOURCES OUTPUT                compile a content folder
        lint                                check and compile the game's content
        art ATLAS|FILE OUT.png [FILTER]     draw the sprites whose names contain FILTER on a contact sheet
        map ORDER OUT.png                   draw a level map with its markers
        clip LIBRARY SYMBOL... OUT.png      draw clips as strips of frames; * in a SYMBOL stands for anything
        """;

    /// <summary>
    /// Found on first use and then kept. The build command does not ask for it, so it also works
    /// outside the repository.
    /// </summary>
    static string Repository => field ??= FindRepository();

    static string Sources => Path.Combine(Repository, "content");

    static string Output => Path.Combine(Repository, "artifacts", "content");

    static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (Exception exception) when (ContentException.AllIn(exception) is { } mistakes)
        {
            foreach (var message in mistakes.Select(mistake => mistake.Message).Distinct())
                Console.Error.WriteLine(message);
            return 1;
        }
        catch (Exception exception) when (exception is UsageException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
    }

    static int Run(string[] args)
    {
        switch (args)
        {
            case ["build", var sources, var output]:
                Compile(sources, output);
                break;
            case ["lint"]:
                Compile(Sources, Output);
                break;
            // The filter is what is left of the arguments: none gives an empty string, and two or
            // more fail the pattern and lead to the usage text.
            case ["art", var subject, var picture, .. { Length: <= 1 } filter]:
                ContactSheet.Write(new(Sources), subject, filter.FirstOrDefault(""), picture);
                break;
            case ["map", var order, var picture]:
                MapSheet.Write(new(Sources), order, picture);
                break;
            // The last argument is the picture and those between it and the library are symbols,
            // so "clip L A B out.png" gives the symbols A and B. The compile comes first because
            // the strips also take the output folder.
            case ["clip", var library, .. { Length: > 0 } symbols, var picture]:
                Compile(Sources, Output);
                ClipStrips.Write(new(Sources), new(Output), library, symbols, picture);
                break;
            default:
                throw new UsageException(Usage);
        }
        return 0;
    }

    static void Compile(string sources, string output)
    {
        var clock = Stopwatch.StartNew();
        var rebuilt = ContentCompiler.Compile(sources, output);
        Console.WriteLine($"Content is in order: {rebuilt.Count} compiled in {clock.Elapsed.TotalSeconds:0.00} s");
    }

    static string FindRepository()
    {
        // The search climbs from the program's own folder, not the current directory, and ends
        // when the root has no parent.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zandrel.slnx")))
                return folder.FullName;
        }
        throw new UsageException("This command only runs inside the game's repository");
    }
}

/// <summary>A command line that cannot be carried out.</summary>
public sealed class UsageException(string message) : Exception(message);
