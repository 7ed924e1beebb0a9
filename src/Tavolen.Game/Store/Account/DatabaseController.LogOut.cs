using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Menus.Settings;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Store.Account;

/// <summary>Log-out: the save is uploaded first, and only once it is safe in the cloud is this device wiped.</summary>
public sealed partial class DatabaseController
{
    /// <summary>The cached profile picture in the data folder.</summary>
    public const string ProfilePictureFile = "profile_pic.png";

    private bool loggingOut;

    /// <summary>Raised when log-out could not upload the save, so the player stays signed in.</summary>
    public event Action? LogOutFailed;

    /// <summary>Uploads the save, then resets this device to a fresh save and opens the title screen.</summary>
    public void LogOutSociavo()
    {
        if (!loggingOut)
        {
            loggingOut = true;
            StartRoutine(LogOut());
        }
    }

    private IEnumerator LogOut()
    {
        LoadingOverlay.Show(Runtime);
        DataController.Instance.SaveData(false);
        var upload = PostData();
        yield return Wait.Until(() => upload.IsCompleted);
        LoadingOverlay.Hide(Runtime);
        loggingOut = false;
        if (!upload.Result)
        {
            NoticeUI.Find()?.ShowNotice(Runtime.Text.Get("log_out_failed",
                "Your progress could not reach the cloud. You are still signed in."));
            LogOutFailed?.Invoke();
            yield break;
        }

        LevelDataController.Instance.lastestPassedLevel = null;
        DataController.Instance.ResetData();
        Runtime.Preferences.DeleteKey(LoginChoice.LoginTypeKey);
        signIn.SignOut();
        User = null;
        data = null;
        Sync = CloudSync.Unread;
        Runtime.Data.Delete(ProfilePictureFile);
        PictureAskedFor = null;
        AccountChanged?.Invoke();

        // A switch begun while the upload ran would refuse this one and leave a wiped save in play.
        yield return Wait.Until(() => !SceneController.Instance.IsSwitching);
        SceneController.Instance.LoadScene(LoginChoice.LoginScene, true);
    }
}
