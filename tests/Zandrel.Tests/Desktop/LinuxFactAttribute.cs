namespace Zandrel.Tests;

/// <summary>A test that is skipped on other systems, and where one of the programs that it drives is missing.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute(params string[] programs)
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Needs Linux";
        else if (programs.FirstOrDefault(program => !IsInstalled(program)) is { } missing)
            Skip = $"Needs {missing}; .ci/run installs it";
    }

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
