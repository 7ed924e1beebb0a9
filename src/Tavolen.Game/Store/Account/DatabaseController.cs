using Microsoft.Extensions.Logging;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Services.Account;
using Tavolen.Platform.Services.CloudSave;

namespace Tavolen.Game.Store.Account;

/// <summary>
/// The cloud-save controller: signs the player in, reads the cloud copy and merges it with the local save, and
/// uploads the save afterwards. Every answer of a service is handled on the main thread. Until the cloud copy
/// has been read (or found absent) nothing is uploaded, so a failed read can never be followed by an upload
/// over progress kept in the cloud.
/// </summary>
public sealed partial class DatabaseController : KeptController<DatabaseController>
{
    private ISignInService signIn = null!;
    private ICloudSave cloud = null!;

    /// <summary>The cloud copy last read.</summary>
    public DatabaseClient? data;

    /// <summary>The signed-in account, or null.</summary>
    public SignedInUser? User { get; private set; }

    /// <summary>
    /// The account whose picture has been asked for this run, so that a fetch that failed is not repeated by every
    /// picture view of every scene.
    /// </summary>
    public string? PictureAskedFor { get; set; }

    /// <summary>Whether uploads may go ahead.</summary>
    public CloudSync Sync { get; private set; }

    /// <summary>Whether a sign-in, read or merge is under way.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Raised on the main thread when the player signs in or out.</summary>
    public event Action? AccountChanged;

    /// <summary>Whether the player is signed in with an account whose copy may be written.</summary>
    public bool IsSignedIn => User is not null && LoginType == LoginChoice.SocialLogin;

    private int LoginType => Runtime.Preferences.GetInt(LoginChoice.LoginTypeKey);

    protected override void OnRegistered()
    {
        signIn = Runtime.Services.Get<ISignInService>();
        cloud = Runtime.Services.Get<ICloudSave>();
    }

    /// <summary>Signs in, asking the player when the provider needs to, then reads and merges the cloud copy.</summary>
    public void LoginWithSociavo() => StartSignIn(interactive: true);

    /// <summary>Renews the earlier sign-in without asking, as a returning signed-in player starts.</summary>
    public void SilentLoginVaultix() => StartSignIn(interactive: false);

    private void StartSignIn(bool interactive)
    {
        if (IsBusy)
        {
            return;
        }

        IsBusy = true;
        LoadingOverlay.Show(Runtime);
        if (DataIsLoaded(DataController.Instance))
        {
            // Signing in from the menu merges against the save on disk, which must hold the latest play.
            DataController.Instance.SaveData(false);
        }

        Runtime.MainThread.When(signIn.SignInAsync(interactive), t => OnSignIn((Task<SignInResult>)t, interactive));
    }

    private void OnSignIn(Task<SignInResult> task, bool interactive)
    {
        var result = task.IsCompletedSuccessfully ? task.Result : SignInResult.Failure(Reason(task));
        if (result is { Outcome: SignInOutcome.SignedIn, User: { } user })
        {
            Runtime.Preferences.SetInt(LoginChoice.LoginTypeKey, LoginChoice.SocialLogin);
            User = user;
            Sync = CloudSync.Unread;
            Runtime.MainThread.When(cloud.ReadAsync(user.UserId), t => OnCloudRead((Task<string?>)t));
            return;
        }

        Runtime.Log.LogWarning("Sign-in did not succeed ({Outcome}): {Reason}", result.Outcome, result.Reason);
        IsBusy = false;
        if (!interactive)
        {
            // The earlier sign-in has lapsed: the player is asked again.
            Runtime.Preferences.DeleteKey(LoginChoice.LoginTypeKey);
            LoginWithSociavo();
            return;
        }

        LoadingOverlay.Hide(Runtime);
        LoadLocal();
    }

    private void OnCloudRead(Task<string?> task)
    {
        LoadingOverlay.Hide(Runtime);
        IsBusy = false;
        if (!TryParseCopy(task, out var copy))
        {
            // The copy stays unknown: play goes on locally, and nothing is uploaded until it has been read.
            LoadLocal();
            AccountChanged?.Invoke();
            return;
        }

        if (copy is null)
        {
            NoServerData();
            return;
        }

        Merge(copy);
    }

    /// <summary>False when the copy could not be read or is damaged; a null copy means there is none.</summary>
    private bool TryParseCopy(Task<string?> task, out DatabaseClient? copy)
    {
        copy = null;
        if (!task.IsCompletedSuccessfully)
        {
            Runtime.Log.LogError("The cloud copy could not be read: {Reason}", Reason(task));
            return false;
        }

        if (task.Result is not { } json)
        {
            return true;
        }

        try
        {
            copy = CloudCopy.FromJson(json);
            return true;
        }
        catch (InvalidDataException e)
        {
            Runtime.Log.LogError("The cloud copy is damaged and is left as it is: {Message}", e.Message);
            return false;
        }
    }

    private void NoServerData()
    {
        var accessor = DataController.Instance;
        Sync = CloudSync.Reconciled;
        if (accessor.Guarded(accessor.LoadLocalData))
        {
            accessor.SaveUserID(User!.UserId);
            accessor.PrepareGameData();
        }

        AccountChanged?.Invoke();
    }

    /// <summary>Reloads the local save and compares it with the copy; different owners ask the player.</summary>
    private void Merge(DatabaseClient copy)
    {
        data = copy;
        var accessor = DataController.Instance;
        if (!accessor.Guarded(accessor.LoadLocalData))
        {
            return;
        }

        if (copy.ClientID != accessor.gameData.userID)
        {
            AccountAlert.Spawn(Runtime, accessor.gameData, copy.GameData);
            return;
        }

        // The cloud copy wins a tie: it may carry purchases this device has not seen.
        ProgressAfterLogin(accessor.gameData.SaveTime <= copy.DateTime);
    }

    /// <summary>
    /// Takes the cloud id as the player's, and with <paramref name="writeOver"/> the cloud copy's progress too, then
    /// prepares the game.
    /// </summary>
    public void ProgressAfterLogin(bool writeOver)
    {
        var accessor = DataController.Instance;
        if (data is null)
        {
            return;
        }

        if (writeOver)
        {
            var taken = data.GameData;
            taken.userID = data.ClientID;
            if (!accessor.Guarded(() => accessor.SaveData(Migrated(accessor, taken))))
            {
                return;
            }
        }

        accessor.SaveUserID(data.ClientID);
        Sync = CloudSync.Reconciled;
        accessor.PrepareGameData();
        AccountChanged?.Invoke();
    }

    /// <summary>The player closed the conflict dialog: a guest again, and the cloud copy left untouched.</summary>
    public void DeclineCloud()
    {
        Runtime.Preferences.SetInt(LoginChoice.LoginTypeKey, LoginChoice.GuestLogin);
        User = null;
        Sync = CloudSync.Unread;
        AccountChanged?.Invoke();
    }

    private static Core.Save.GameData Migrated(DataController accessor, Core.Save.GameData record)
    {
        record.UpdateGameData(accessor.itemsData, accessor.restaurantDatas,
            Core.Levels.LevelDataController.Instance.LoadAllLevels());
        return record;
    }

    private void LoadLocal()
    {
        var accessor = DataController.Instance;
        if (!DataIsLoaded(accessor))
        {
            accessor.LoadData();
        }
    }

    /// <summary>Whether the tables and a save have been loaded this run.</summary>
    public static bool DataIsLoaded(DataController accessor) =>
        accessor.restaurantDatas.Length > 0 && accessor.gameData.levelStates.Length > 0;

    private static string Reason(Task task) =>
        task.Exception?.GetBaseException().Message ?? (task.IsCanceled ? "cancelled" : "no answer");
}
