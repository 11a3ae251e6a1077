namespace Quenbay.Gameplay.Services.Consent;

/// <summary>The player's answer to the terms.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Given = 1,
    Denied = 2,
}
