/*
 * Reduces a job's name, code and input files to one SHA-256 text, which JobRunner compares with
 * the last receipt to decide whether the job can be skipped. Code is hashed from sources embedded
 * in the assembly, files by their relative path and content.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Zandrel.Content;

/// <summary>Hashes that stand for everything a job's result depends on. They do not depend on where the files lie.</summary>
static class Fingerprint
{
    static readonly ConcurrentDictionary<string, string> OfCodeFolder = [];

    public static string Of(Job job, IEnumerable<string> alsoRead)
    {
        // A file noted in an earlier run that is now gone drops out, which changes the hash and so
        // reruns the job.
        var files = job.Inputs.Concat(alsoRead.Where(File.Exists).Select(path => new SourceFile(path)));
        // Pipeline counts as code of every job.
        var code = job.Code.Append("Pipeline").Select(folder => OfCodeFolder.GetOrAdd(folder, HashCode));
        return Of([job.Name, .. code, .. files.Select(file => job.Package.Sources.PathTo(file.Path) + file.Hash)]);
    }

    public static string Of(IEnumerable<string> parts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts))));

    static string HashCode(string folder)
    {
        var compiler = typeof(Fingerprint).Assembly;
        var sources = compiler
            .GetManifestResourceNames()
            .Where(name => name.Split('/', '\\')[0] == folder)
            .Order(StringComparer.Ordinal)
            .Select(name => Convert.ToHexString(SHA256.HashData(compiler.GetManifestResourceStream(name)!)))
            .ToList();
        return sources.Count > 0 ? Of(sources) : throw new ArgumentException($"There is no code in {folder}/");
    }
}
