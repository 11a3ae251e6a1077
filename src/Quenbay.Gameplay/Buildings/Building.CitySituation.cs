/*
 * Keeps a building's running city situation together with its progressor: both are set when it
 * starts and cleared when it finishes, and an event announces each change.
 */
using Quenbay.Gameplay.Features.CityLife.Situations;

namespace Quenbay.Gameplay.Buildings;

// The kinds that can burn declare ICitySituationBuilding; these members are its one implementation.
public abstract partial class Building
{
    public event CitySituationStartedHandler? CitySituationStartedEvent;

    public event CitySituationFinishedHandler? CitySituationFinishedEvent;

    public BaseBuildingCitySituation? CitySituation { get; private set; }

    public CitySituationBuildingProgressor? CitySituationBuildingProgressor { get; private set; }

    public void StartCitySituation(BaseBuildingCitySituation citySituation, CitySituationBuildingProgressor progressor)
    {
        (CitySituation, CitySituationBuildingProgressor) = (citySituation, progressor);
        // Both properties are set by now, so handlers can read them.
        CitySituationStartedEvent?.Invoke();
    }

    public void FinishCitySituation()
    {
        (CitySituation, CitySituationBuildingProgressor) = (null, null);
        // Both are null by now: a handler that needs the finished situation must have kept it.
        CitySituationFinishedEvent?.Invoke();
    }
}
