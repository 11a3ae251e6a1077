namespace Quenbay.Gameplay.Services.Social;

/// <summary>The app events that the social network takes.</summary>
public interface IFacebookEvents
{
    void ReturnedToGame();

    void LevelUp(int level);

    void CompleteTutorial();

    void SpentCredits(string currency, float amount);

    void AchievedQuest(string description);

    void CompleteRegistration(string registrationMethod);
}
