/*
 * Turns each pair of scene and variant into a job, runs the jobs in parallel and gathers picture
 * paths by variant. Run serves the command line, with optional sheets and an exit code, while
 * Check serves callers that want the faults themselves. Both go through PhotographAll to
 * Photograph, which launches the game, plays the scene into an Album and cleans up. Jobs share the
 * failure count and the fault list, which are complete only once PhotographAll returns.
 */
namespace Zandrel.Playtest;

/// <summary>./tool shots: runs every scene marked <see cref="ShotAttribute"/> in a launch of its own.</summary>
public sealed class ShotsCommand(string folder, float scale, bool isChecking = false)
{
    const int PicturesPerSheet = 12;

    sealed record Variant(string Orientation, string Language)
    {
        public override string ToString() => $"{Orientation}.{Language}";
    }

    /// <summary>
    /// Raised through Interlocked, as jobs fail on several threads at once.
    /// </summary>
    int failures;

    /// <summary>
    /// Jobs add to this under a lock on the list itself; it is read without one only after they
    /// have all ended.
    /// </summary>
    readonly List<ScreenFault> faults = [];

    /// <summary>Whether each picture's path is printed as it is taken.</summary>
    bool tellsPaths = true;

    /// <summary>
    /// Options are taken before the two bare words, folder first and then filter, and End closes
    /// the reading before any work starts.
    /// </summary>
    public static int Run(Arguments arguments)
    {
        var orientations = Narrowed(arguments, "--orientation", ["landscape", "portrait"]);
        var languages = Narrowed(arguments, "--lang", ["en", "ru"]);
        // A missing scale is 1, and others are held within 1 to 4: 0.5 becomes 1, and 6 becomes 4.
        var scale = Math.Clamp(arguments.Number("--scale") ?? 1, 1, 4);
        var wantsSheets = arguments.Flag("--sheet");
        var isChecking = arguments.Flag("--check");
        var folder = arguments.Word() ?? throw new UsageException("shots needs a folder to write to");
        var filter = arguments.Word() ?? "";
        arguments.End();

        var scenes = Marked<ShotAttribute>.All.Where(scene => scene.Matches(filter)).ToList();
        if (scenes.Count == 0)
            throw new UsageException($"No scene matches \"{filter}\"");

        var command = new ShotsCommand(Directory.CreateDirectory(folder).FullName, scale, isChecking);
        var variants = orientations.SelectMany(_ => languages, (turn, language) => new Variant(turn, language));
        var pictures = command.PhotographAll(scenes, variants);
        if (wantsSheets)
            command.WriteSheets(pictures);

        // Parallel jobs finish in varying order, so sorting keeps the report the same from run to
        // run.
        command.faults.Sort((one, other) => string.CompareOrdinal(one.ToString(), other.ToString()));
        command.faults.ForEach(Console.WriteLine);
        var judged = isChecking ? $", {command.faults.Count} faults in their texts" : "";
        Console.WriteLine(
            $"{pictures.Sum(set => set.Count())} pictures in {folder}, {command.failures} scenes failed{judged}"
        );
        // Without --check no album has a ScreenCheck, the fault list stays empty, and only failed
        // scenes can make this 1.
        return command.failures == 0 && command.faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Photographs the scenes that match in both orientations and languages, judges their texts, and gives the faults;
    /// a scene that fails throws.
    /// </summary>
    public static IReadOnlyList<ScreenFault> Check(string filter, string folder)
    {
        var scenes = Marked<ShotAttribute>.All.Where(scene => scene.Matches(filter)).ToList();
        var command = new ShotsCommand(folder, 1, isChecking: true) { tellsPaths = false };
        string[] languages = ["en", "ru"];
        var variants = new[] { "landscape", "portrait" }.SelectMany(
            _ => languages,
            (turn, lang) => new Variant(turn, lang)
        );
        command.PhotographAll(scenes, variants);
        // A filter that matches nothing also throws, or an empty fault list would pass for a good
        // result.
        if (command.failures > 0 || scenes.Count == 0)
            throw new PlaytestException($"{command.failures} of {scenes.Count} scenes matching \"{filter}\" failed");
        return command.faults;
    }

    /// <summary>
    /// Gives all the choices when the option is absent, or just the one named; any other value is a
    /// usage error.
    /// </summary>
    static string[] Narrowed(Arguments arguments, string option, string[] choices) =>
        arguments.Text(option) switch
        {
            null => choices,
            var choice when choices.Contains(choice) => [choice],
            _ => throw new UsageException($"{option} is {string.Join(" or ", choices)}"),
        };

    /// <summary>
    /// ToLookup runs the query to its end, so this returns after the last job. The order of paths
    /// within a variant is not fixed, and whoever needs one must sort.
    /// </summary>
    ILookup<Variant, string> PhotographAll(List<Marked<ShotAttribute>> scenes, IEnumerable<Variant> variants) =>
        variants
            .SelectMany(_ => scenes, (variant, scene) => (variant, scene))
            .AsParallel()
            .SelectMany(job => Photograph(job.scene, job.variant), (job, path) => (job.variant, path))
            .ToLookup(picture => picture.variant, picture => picture.path);

    /// <summary>
    /// Gives the paths of one job's pictures. An exception from the launch or the scene is counted
    /// and printed rather than passed on, so that the other jobs continue.
    /// </summary>
    List<string> Photograph(Marked<ShotAttribute> scene, Variant variant)
    {
        var dataFolder = FolderOfFlavour(scene.Attribute.Flavour);
        var options = new LaunchOptions
        {
            Portrait = variant.Orientation == "portrait",
            Language = variant.Language,
            Debug = scene.Attribute.Debug,
            Offline = scene.Attribute.Offline,
            DataFolder = dataFolder,
        };
        var (script, name) = (scene.Method.CreateDelegate<Action<GameDriver, Album>>(), scene.Name);
        try
        {
            var (paths, found) = scene.Attribute.Bare
                ? Launcher.LaunchBare(Play, options)
                : Launcher.Launch(Play, options);
            if (tellsPaths)
                paths.ForEach(Console.WriteLine);
            lock (faults)
                faults.AddRange(found);
            return paths;
        }
        catch (Exception failure)
        {
            Interlocked.Increment(ref failures);
            Console.Error.WriteLine($"{name}.{variant} failed: {failure}");
            // Pictures written before the failure stay in the folder, but are left out of the
            // count and the sheets.
            return [];
        }
        finally
        {
            // Runs after success and failure alike, and removes only a folder that FolderOfFlavour
            // made for this job.
            if (dataFolder is not null)
                Directory.Delete(dataFolder, recursive: true);
        }

        (List<string>, List<ScreenFault>) Play(GameDriver game)
        {
            // A bare page shows the texts that its scene wrote, in whichever language it chose, so no language is due.
            var language = scene.Attribute.Bare ? "" : variant.Language;
            var check = isChecking ? new ScreenCheck(TextTables.OfGame(), language) : null;
            var album = new Album(game, folder, variant.ToString(), scale, check);
            script(game, album);
            // Strips count as pictures too, so a scene that took only a strip gets no closing
            // picture.
            if (album.Paths.Count == 0)
                album.Take(name);
            return (album.Paths, album.Faults);
        }
    }

    /// <summary>A fresh data folder whose settings name the flavour; null, and the launch makes its own, without one.</summary>
    static string? FolderOfFlavour(string? flavour)
    {
        if (flavour is null)
            return null;
        var folder = Directory.CreateTempSubdirectory("zandrel-shot-").FullName;
        File.WriteAllText(Path.Combine(folder, AppSettings.FileName), $$"""{ "buildFlavour": "{{flavour}}" }""");
        return folder;
    }

    void WriteSheets(ILookup<Variant, string> pictures)
    {
        foreach (var set in pictures)
        {
            // Sorting by path settles the order before the cut into twelves: 30 pictures give
            // sheets 1 to 3, with 12, 12 and 6 cells. A sheet holds one variant, so its
            // whole-screen pictures share an orientation, which suits cells shaped after the
            // first.
            foreach (var (index, paths) in set.Order().Chunk(PicturesPerSheet).Index())
            {
                var sheet = Path.Combine(folder, $"sheet-{index + 1}.{set.Key}.png");
                var cells = paths.Select(path => new ContactSheet.Cell(
                    Path.GetFileName(path),
                    File.ReadAllBytes(path)
                ));
                File.WriteAllBytes(sheet, ContactSheet.Compose([.. cells]));
                Console.WriteLine(sheet);
            }
        }
    }
}
