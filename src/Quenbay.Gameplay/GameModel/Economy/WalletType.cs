namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>The kind of owner of a wallet.</summary>
public enum WalletType
{
    GameState = 0,
    PresentsEvent = 1,
    WondersEvent = 2,
}
