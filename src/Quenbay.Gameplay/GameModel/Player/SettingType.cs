namespace Quenbay.Gameplay.GameModel.Player;

/// <summary>Which of the player's settings changed.</summary>
public enum SettingType
{
    Music = 0,
    SoundEffects = 1,
    Notifications = 2,
    Language = 3,
}
