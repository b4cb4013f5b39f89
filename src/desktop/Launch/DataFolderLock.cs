namespace Tarnhold.Desktop;

/// <summary>Keeps a second copy of the game away from the saves. The system lets go of it if the game dies.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string FileName = ".lock";

    private readonly FileStream? _file;

    /// <exception cref="LaunchException">Another copy holds the folder.</exception>
    public DataFolderLock(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"{Product.Name} is already running with the saves in {folder}.");
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // The game can still be played there, only not saved.
        }
    }

    /// <summary>False if the folder cannot be written to.</summary>
    public bool IsHeld => _file is not null;

    public void Dispose() => _file?.Dispose();
}
