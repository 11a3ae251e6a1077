using Quenbay.Gameplay.Features.CityLife.Situations;

namespace Quenbay.Gameplay.Buildings;

public delegate void CitySituationStartedHandler();

public delegate void CitySituationFinishedHandler();

/// <summary>A building that a city situation can act out on. It holds the situation only while it runs, never in the save.</summary>
public interface ICitySituationBuilding : IBuilding
{
    event CitySituationStartedHandler? CitySituationStartedEvent;

    event CitySituationFinishedHandler? CitySituationFinishedEvent;

    BaseBuildingCitySituation? CitySituation { get; }

    CitySituationBuildingProgressor? CitySituationBuildingProgressor { get; }

    void StartCitySituation(BaseBuildingCitySituation citySituation, CitySituationBuildingProgressor progressor);

    void FinishCitySituation();
}
