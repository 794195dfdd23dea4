using Zandrel.Desktop;

namespace Zandrel.Tests;

public sealed class DrawingChoiceTests : IDisposable
{
    readonly DirectoryInfo devices = Directory.CreateTempSubdirectory("zandrel-dri-");

    /// <summary>
    /// Null stands for no device folder at all. A display node alone, as a firmware frame buffer gives, renders nothing:
    /// OpenGL there would be software too.
    /// </summary>
    [Theory]
    [InlineData(true, null, false)]
    [InlineData(true, new string[0], false)]
    [InlineData(true, new[] { "card0" }, false)]
    [InlineData(true, new[] { "card0", "renderD128" }, true)]
    [InlineData(true, new[] { "by-path", "renderD129" }, true)]
    [InlineData(false, null, true)]
    public void OnLinuxOnlyARenderNodeMakesOpenGlWorthTrying(bool isLinux, string[]? nodes, bool triesOpenGl)
    {
        var folder = nodes is null ? Path.Combine(devices.FullName, "missing") : devices.FullName;
        foreach (var node in nodes ?? [])
            File.WriteAllBytes(Path.Combine(folder, node), []);

        Assert.Equal(triesOpenGl, DrawingChoice.TriesOpenGl(isLinux, folder));
    }

    public void Dispose() => devices.Delete(recursive: true);
}
