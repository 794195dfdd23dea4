/*
 * Creates both folders, proves with a throwaway file that the device folder is writable, then
 * opens a lock file without sharing. The caller must hold on to the returned handle, since
 * disposing it ends the claim.
 */
namespace Zandrel.Platform;

/// <summary>Makes the data folder, and keeps a second copy of the game out of it.</summary>
static class DataFolderClaim
{
    const string LockFileName = ".lock";

    public static IDisposable Take()
    {
        try
        {
            Directory.CreateDirectory(App.DeviceFolder);
            Directory.CreateDirectory(App.SharedFolder);
            // DeleteOnClose removes the test file as soon as it is disposed.
            File.Create(Path.Combine(App.DeviceFolder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose)
                .Dispose();
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            throw Unwritable(exception);
        }

        try
        {
            return File.Open(
                Path.Combine(App.DataFolder, LockFileName),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Unwritable(exception);
        }
        catch (IOException exception)
        {
            // The write test has passed by now, so this failure is taken to mean that another copy
            // holds the lock.
            throw new LaunchException($"Another copy of the game is already using {App.DataFolder}", exception);
        }
    }

    static LaunchException Unwritable(Exception cause) =>
        new($"Cannot write to the data folder {App.DataFolder}", cause);
}
