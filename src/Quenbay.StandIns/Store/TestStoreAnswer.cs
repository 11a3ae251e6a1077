namespace Quenbay.StandIns.Store;

/// <summary>How the test store answers a purchase.</summary>
public enum TestStoreAnswer
{
    /// <summary>Shows the sheet and lets the player choose.</summary>
    Ask,
    Approve,
    Cancel,
    Decline,
    Defer,
}
