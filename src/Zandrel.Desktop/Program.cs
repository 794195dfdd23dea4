/*
 * Starts the process and returns the host's exit code.
 */
using Zandrel.Game;

namespace Zandrel.Desktop;

static class Program
{
    static int Main(string[] words) => DesktopHost.Run(new(words), GameEntry.Boot, GameEntry.FirstLook);
}
