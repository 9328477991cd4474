namespace Roadhaul.Engine.Persistence;

/// <summary>Another game is running on the data folder (it holds the folder's lock).</summary>
public sealed class DataFolderInUseException(string dataFolder)
    : InvalidOperationException($"another game is already running on the data folder {dataFolder}; quit it first or use another --data-dir.")
{
    public string DataFolder { get; } = dataFolder;
}
