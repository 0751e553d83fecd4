namespace Vorrand.Engine.Storage;

/// <summary>
/// One game per data folder: a lock file held open, and locked, for the whole run. A second copy on the same folder
/// cannot take it and stays off the save. The operating system lets go of it when the holder ends, also when it is
/// killed, so a crashed run never locks out the next one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "vorrand.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; null with <paramref name="problem"/> set when another process holds
    /// it or the file cannot be made.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string problem, out bool heldElsewhere)
    {
        string path = Path.Combine(folder, FileName);
        heldElsewhere = false;
        try
        {
            // FileShare.None is an exclusive lock on the open file (flock on Unix); the bytes in it do not matter.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = "";
            return new DataFolderLock(file);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(path))
        {
            heldElsewhere = true;
            problem = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
