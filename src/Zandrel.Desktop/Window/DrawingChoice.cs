namespace Zandrel.Desktop;

/// <summary>Whether the window draws with OpenGL or with the processor.</summary>
public static class DrawingChoice
{
    const string DeviceFolder = "/dev/dri";
    const string RenderNodePattern = "renderD*";

    /// <summary>
    /// On Linux, OpenGL without a render node in <paramref name="deviceFolder"/> could only be drawn in software: that
    /// loads a shader compiler of some 60 MB and keeps every picture in a texture of its own, where the processor draws
    /// the same with neither. Elsewhere, and with a graphics device, OpenGL is tried first.
    /// </summary>
    public static bool TriesOpenGl(bool isLinux, string deviceFolder) =>
        !isLinux || (Directory.Exists(deviceFolder) && Directory.EnumerateFiles(deviceFolder, RenderNodePattern).Any());

    /// <summary>The choice on this machine.</summary>
    public static bool TriesOpenGlHere => TriesOpenGl(OperatingSystem.IsLinux(), DeviceFolder);
}
