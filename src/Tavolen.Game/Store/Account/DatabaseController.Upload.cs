using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Store.Account;

/// <summary>Uploads: one at a time and in order, and only once the cloud copy is known.</summary>
public sealed partial class DatabaseController
{
    private Task<bool> lastUpload = Task.FromResult(true);
    private bool rereading;

    /// <summary>Whether the last upload reached the cloud.</summary>
    public bool LastUploadSucceeded { get; private set; } = true;

    /// <summary>
    /// Uploads the live record when the player is signed in and the cloud copy is known. While it is not, the copy
    /// is read again instead, and the upload follows when that read allows it. The task answers whether this
    /// record reached the cloud; it never faults.
    /// </summary>
    public Task<bool> PostData()
    {
        if (!IsSignedIn)
        {
            return Task.FromResult(false);
        }

        if (Sync != CloudSync.Reconciled)
        {
            Reread();
            return Task.FromResult(false);
        }

        // The text is taken now, on the main thread; the writes follow each other so an older one never lands last.
        var userId = User!.UserId;
        var json = CloudCopy.ToJson(userId, DataController.Instance.gameData);
        var write = lastUpload.ContinueWith(_ => cloud.WriteAsync(userId, json), TaskScheduler.Default).Unwrap();
        lastUpload = write.ContinueWith(t => t.IsCompletedSuccessfully, TaskScheduler.Default);
        Runtime.MainThread.When(write, OnUploaded);
        return lastUpload;
    }

    private void OnUploaded(Task write)
    {
        LastUploadSucceeded = write.IsCompletedSuccessfully;
        if (!LastUploadSucceeded)
        {
            // The next upload writes the whole record again.
            Runtime.Log.LogWarning("The save could not be uploaded: {Reason}", Reason(write));
        }
    }

    /// <summary>
    /// After a failed read: reads the copy again. An absent copy, or one of this player that is not newer than the
    /// local save, lets uploads go ahead; anything else is left for the next sign-in to merge.
    /// </summary>
    private void Reread()
    {
        if (rereading || IsBusy)
        {
            return;
        }

        rereading = true;
        var userId = User!.UserId;
        Runtime.MainThread.When(cloud.ReadAsync(userId), t =>
        {
            rereading = false;
            if (!TryParseCopy((Task<string?>)t, out var copy) || User?.UserId != userId)
            {
                return;
            }

            var local = DataController.Instance.gameData;
            if (copy is null || (copy.ClientID == local.userID && copy.DateTime <= local.SaveTime))
            {
                Sync = CloudSync.Reconciled;
                _ = PostData();
                return;
            }

            Runtime.Log.LogWarning("The cloud copy differs from this save; both are kept until the next sign-in");
        });
    }
}
