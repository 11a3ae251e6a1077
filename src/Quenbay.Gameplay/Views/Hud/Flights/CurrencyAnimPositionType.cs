namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>The space in which the start of a flying currency is given.</summary>
public enum CurrencyAnimPositionType
{
    RawPosition = 0,
    ScreenPosition = 1,
    WorldPosition = 2,
}
