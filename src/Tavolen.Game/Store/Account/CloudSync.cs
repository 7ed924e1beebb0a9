namespace Tavolen.Game.Store.Account;

/// <summary>Whether the cloud copy is known, so that an upload cannot overwrite progress that was never read.</summary>
public enum CloudSync
{
    /// <summary>Not signed in, or the copy could not be read: nothing is uploaded.</summary>
    Unread,

    /// <summary>The copy was read and merged, or there was none: uploads go ahead.</summary>
    Reconciled,
}
