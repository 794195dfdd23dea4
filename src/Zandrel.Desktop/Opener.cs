using System.ComponentModel;
using System.Diagnostics;

namespace Zandrel.Desktop;

/// <summary>
/// Runs the desktop's opener for an address and listens for its verdict. The call that the window library offers
/// leaves the opener to itself, and so reports an address that nothing could open as opened.
/// </summary>
public static class Opener
{
    public const string Program = "xdg-open";

    /// <summary>An opener still running by then has handed the address on, and is waiting for the page to close.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The address goes as an argument of its own, so no shell ever reads it.</summary>
    public static void Run(string program, string address, Action<string> failed)
    {
        Process process;
        try
        {
            process = Process.Start(new ProcessStartInfo(program, [address]) { UseShellExecute = false })!;
        }
        catch (Win32Exception exception)
        {
            failed($"{program} cannot be started: {exception.Message}");
            return;
        }
        _ = AwaitVerdict(process, program, failed);
    }

    static async Task AwaitVerdict(Process process, string program, Action<string> failed)
    {
        using (process)
        {
            using var patience = new CancellationTokenSource(Patience);
            try
            {
                await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (process.ExitCode != 0)
                failed($"{program} gave up with code {process.ExitCode}");
        }
    }
}
