using System.Text;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.CloudSave;

/// <summary>
/// The built-in cloud: one JSON file for each user in a folder, by default inside the data folder, or a folder
/// of its own that several data folders share. Files are read and written off the main thread.
/// </summary>
public sealed class FolderCloudSave(IDataFolder folder, string subfolder = FolderCloudSave.DefaultSubfolder)
    : ICloudSave
{
    /// <summary>The folder inside the data folder that keeps the copies when no other folder is set.</summary>
    public const string DefaultSubfolder = "cloud";

    private readonly Lock gate = new();

    public Task<string?> ReadAsync(string userId, CancellationToken cancel = default) =>
        Task.Run(() => Guard(() =>
        {
            var path = PathOf(userId);
            lock (gate)
            {
                return folder.Exists(path) ? Encoding.UTF8.GetString(folder.ReadAllBytes(path)) : null;
            }
        }), cancel);

    public Task WriteAsync(string userId, string json, CancellationToken cancel = default) =>
        Task.Run(() => Guard<object?>(() =>
        {
            var path = PathOf(userId);
            lock (gate)
            {
                folder.WriteAllBytes(path, Encoding.UTF8.GetBytes(json));
            }

            return null;
        }), cancel);

    private string PathOf(string userId)
    {
        var name = CloudSaveNames.FileName(userId);
        return subfolder.Length > 0 ? subfolder + "/" + name : name;
    }

    private T Guard<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CloudSaveException($"The cloud folder {folder.Description} failed: {e.Message}", e);
        }
    }
}
