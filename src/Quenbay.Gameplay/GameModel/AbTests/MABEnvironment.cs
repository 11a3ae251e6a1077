namespace Quenbay.Gameplay.GameModel.AbTests;

/// <summary>Which set of tests the A/B group service answers from.</summary>
public enum MABEnvironment
{
    Production = 0,
    Development = 1,
}
