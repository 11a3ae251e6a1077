using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Testing;

/// <summary>What the two ways of running the game in a test share: the balance to run on, the model and some shortcuts.</summary>
public abstract class GameHost(int seed, string? dataFolder) : HeadlessHost(seed, dataFolder)
{
    /// <summary>Lines laid over the shipped balance at every launch. They replace its keys or add new ones.</summary>
    public string Balance { get; set; } = "";

    public abstract Model Model { get; }

    /// <summary>Whether a new game is led through the tutorials; otherwise it starts as if the player had seen them all.</summary>
    public bool PlaysTutorials { get; set; }

    /// <summary>The tutorials that a new game has yet to show, when it does not run them all.</summary>
    public IReadOnlyCollection<TutorialType> UnseenTutorials { get; set; } = [];

    public Game Game => Model.Game ?? throw new InvalidOperationException("No game is running.");

    public GameState State => Game.GameState;

    /// <summary>Makes the balance of each given currency exactly that amount.</summary>
    public void SetBalance(params ReadOnlySpan<Currency> currencies)
    {
        foreach (var currency in currencies)
        {
            State.EarnCurrencies(currency - State.GetBalance(currency.Name), CurrenciesEarnedReason.CheatMenu);
        }
    }

    /// <summary>Earns just the experience that reaches the level.</summary>
    public void ReachLevel(int level) => SetBalance(Currency.XPCurrency(State.GetLevelProperties(level).XpNeeded));

    /// <summary>Lets the level-ups that the experience earned so far has caused play out, where something shows them.</summary>
    public virtual void PlayOutLevelUps()
    {
    }

    protected void ApplyBalance()
    {
        if (Balance.Length > 0)
        {
            Resources.Replace(PropertiesFileParser.PropertiesFileName, $"{PropertiesFileParser.LoadFromAsset()}\n{Balance}");
        }
    }
}
