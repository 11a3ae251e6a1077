namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>The pages of the support menu.</summary>
public enum QVPMenuTab
{
    NewsLetter = 0,
    OtherGames = 1,
    Faq = 2,
    Gifts = 3,
}
