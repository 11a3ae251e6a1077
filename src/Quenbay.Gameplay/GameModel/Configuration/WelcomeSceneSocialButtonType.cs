namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>The maker's pages that the title screen can link to.</summary>
public enum WelcomeSceneSocialButtonType
{
    YouTube = 0,
    Instagram = 1,
    Facebook = 2,
    Discord = 3,
}
