using System.Diagnostics;

namespace Zandrel.Playtest;

/// <summary>A running program whose output, standard and error alike, is read line by line. Disposing kills it.</summary>
public sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan DefaultPatience = TimeSpan.FromMinutes(1);

    readonly Process process;
    readonly List<string> lines = [];
    int openStreams = 2;
    int linesRead;

    /// <param name="environment">Variables to set, or with a null value to remove.</param>
    public ChildProcess(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        Collect(process.StandardOutput);
        Collect(process.StandardError);
    }

    /// <summary>How long any one wait may last.</summary>
    public TimeSpan Patience { get; set; } = DefaultPatience;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>The rest of each line that starts with the prefix: how a worker hands back its results among its log.</summary>
    public List<string> LinesAfter(string prefix) =>
        [
            .. Lines
                .Where(line => line.StartsWith(prefix, StringComparison.Ordinal))
                .Select(line => line[prefix.Length..]),
        ];

    /// <summary>Starts one of the programs that are built beside this one, such as "Zandrel.Desktop".</summary>
    public static ChildProcess Own(string assembly, string[] arguments, params (string, string?)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], environment);

    /// <summary>Waits for a line that contains the text and comes after the last one found, and gives it.</summary>
    public string WaitForLine(string text)
    {
        var found = -1;
        WaitUntil(
            () => (found = lines.FindIndex(linesRead, line => line.Contains(text, StringComparison.Ordinal))) >= 0,
            $"print \"{text}\""
        );
        linesRead = found + 1;
        return Lines[found];
    }

    /// <summary>Gives the exit code, once all the output is in.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => openStreams == 0, "end");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, by SIGTERM, and waits until it has.</summary>
    public void Terminate()
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        WaitForExit();
    }

    /// <summary>Kills the program outright, and takes in what it had printed.</summary>
    public void Kill()
    {
        process.Kill();
        WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    // Threads of their own, because the pool's may all be held by tests that wait.
    void Collect(StreamReader output) => new Thread(() => ReadAll(output)) { IsBackground = true }.Start();

    void ReadAll(StreamReader output)
    {
        while (output.ReadLine() is { } line)
            Change(() => lines.Add(line));
        Change(() => openStreams--);
    }

    void Change(Action change)
    {
        lock (lines)
        {
            change();
            Monitor.PulseAll(lines);
        }
    }

    void WaitUntil(Func<bool> condition, string deed)
    {
        var waited = Stopwatch.StartNew();
        lock (lines)
        {
            while (!condition())
            {
                var left = Patience - waited.Elapsed;
                if (openStreams == 0 || left <= TimeSpan.Zero || !Monitor.Wait(lines, left))
                    throw new PlaytestException($"The program did not {deed}. It printed:\n{string.Join('\n', lines)}");
            }
        }
    }
}
