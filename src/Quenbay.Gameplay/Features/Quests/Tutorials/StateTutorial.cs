/*
 * Holds the current step of a tutorial as a typed enum and passes each change to StateChanged as
 * an integer.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>A tutorial whose steps are the members of its own state enum; member 0 is <c>None</c>.</summary>
public abstract class StateTutorial<TState>(StorageDictionary storage, TutorialType tutorialType, TutorialDependencies tutorialDependencies)
    : Tutorial(storage, tutorialType, tutorialDependencies)
    where TState : struct, Enum
{
    private TState _state;

    public TState State
    {
        get => _state;
        protected set
        {
            // Setting the same step again is silent, so derived classes can recompute their step
            // on every event.
            if (EqualityComparer<TState>.Default.Equals(_state, value))
            {
                return;
            }

            _state = value;
            StateChanged(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        // Writes the field directly, so the reset to None raises no StateChanged, and the first
        // step of a later run counts as a change.
        _state = default;
    }
}
