using System.Buffers.Binary;

namespace Zandrel.Tests;

/// <summary>An X display of its own with a window manager, worked through xdotool.</summary>
sealed class VirtualDesktop : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zandrel-");
    readonly ChildProcess server;
    readonly ChildProcess windowManager;

    public VirtualDesktop()
    {
        server = new(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", "1600x1440x24", "-fbdir", folder.FullName]
        );
        string display;
        do display = server.WaitForLine("");
        while (!int.TryParse(display, out _));

        Variables = [("DISPLAY", $":{display}"), ("WAYLAND_DISPLAY", null), ("LC_ALL", "C.UTF-8")];

        // For a letter that the keyboard lacks, xdotool would remap a key and race the game to put it back.
        using var layouts = new ChildProcess("setxkbmap", ["us,ru"], Variables);
        layouts.WaitForExit();

        windowManager = new("openbox", ["--sm-disable", "--startup", "echo managing"], Variables);
        windowManager.WaitForLine("managing");
    }

    /// <summary>The environment that puts a program on this desktop.</summary>
    public (string, string?)[] Variables { get; }

    /// <summary>Runs xdotool, and gives what it printed.</summary>
    public string Do(string command)
    {
        using var xdotool = new ChildProcess("xdotool", command.Split(' '), Variables);
        Assert.True(xdotool.WaitForExit() == 0, $"xdotool {command}: {string.Join('\n', xdotool.Lines)}");
        return string.Join('\n', xdotool.Lines);
    }

    /// <summary>What the display really shows under the pointer, as 0xRRGGBB.</summary>
    public int ColorUnderPointer()
    {
        var place = Do("getmouselocation").Split(' ', ':');
        var (x, y) = (int.Parse(place[1]), int.Parse(place[3]));

        // The server keeps its screen as an XWD file: a header, a colour table, then the rows.
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
        var (headerBytes, rowBytes, colorTableBytes) = (Field(0), Field(12), Field(19) * 12);
        return BitConverter.ToInt32(dump, headerBytes + colorTableBytes + y * rowBytes + x * sizeof(int)) & 0xFFFFFF;
    }

    public void Dispose()
    {
        windowManager.Dispose();
        server.Terminate();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
