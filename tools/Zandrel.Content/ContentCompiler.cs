namespace Zandrel.Content;

/// <summary>Turns content/ into the folder that the game reads, doing only what an edit has made necessary.</summary>
public static class ContentCompiler
{
    /// <returns>The names of the jobs that had to run.</returns>
    /// <exception cref="Exception">Mistakes in the content; see <see cref="ContentException.AllIn"/>.</exception>
    public static IReadOnlyCollection<string> Compile(string sources, string output)
    {
        using var runner = new JobRunner(Path.GetFullPath(output));
        var game = new Package("", new(sources), runner.OutputFolder);
        var bundles = game
            .Sources.Folder("bundles")
            .Subfolders()
            .Select(folder => new Package(folder.Name, folder, Path.Combine(runner.WorkFolder, folder.Name)))
            .ToList();
        var gameArt = game.Sources.Folder("art");
        List<Package> packages = [game, .. bundles];

        // Each round reads what the one before it wrote.
        runner.Run([
            .. packages.SelectMany(package => ArtStep.Jobs(package, gameArt)),
            .. packages.SelectMany(package => MapStep.Jobs(package, gameArt)),
            ArtStep.SharedIdsJob(game, gameArt),
            FontStep.Job(game),
            .. SoundStep.Jobs(game),
            .. CopyStep.Jobs(game),
        ]);
        runner.Run(
            packages.SelectMany(package =>
                ClipStep.Jobs(package, game.Sources, runner.OutputsOf(package, ArtStep.AtlasFolder))
            )
        );
        runner.Run(bundles.Select(bundle => BundleStep.Job(game, bundle, runner.OutputsOf(bundle))));
        var maps = packages.SelectMany(package => MapStep.Descriptions(package, runner.OutputsOf(package))).ToList();
        runner.Run([GameDataStep.Job(game, runner.OutputsOf(game, BundleStep.Folder), maps)]);
        runner.Finish();
        return runner.Rebuilt;
    }
}
