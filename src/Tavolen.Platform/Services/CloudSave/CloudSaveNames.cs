namespace Tavolen.Platform.Services.CloudSave;

/// <summary>
/// The file name of a user's copy. The id is escaped, so that an id holding slashes, dots or a query can
/// neither leave the folder nor change the address.
/// </summary>
public static class CloudSaveNames
{
    private const string Extension = ".json";

    /// <exception cref="CloudSaveException">The id is empty.</exception>
    public static string FileName(string userId)
    {
        if (string.IsNullOrWhiteSpace(userId))
        {
            throw new CloudSaveException("A cloud save needs a user id.");
        }

        // Dots are escaped too: an id of ".." must not name the folder above.
        return Uri.EscapeDataString(userId).Replace(".", "%2E", StringComparison.Ordinal) + Extension;
    }
}
