namespace Quenbay.Gameplay.Features.Forge;

/// <summary>The pages of the forge materials popup.</summary>
public enum ForgeMaterialsInfoTab
{
    Wallet = 0,
    Trade = 1,
    Collect = 2,
}
