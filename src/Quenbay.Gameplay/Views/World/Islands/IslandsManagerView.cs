/*
 * Covers the screen, builds the view of the current island group in one go, and uncovers it a few
 * frames later. Initialize does the building and starts Reveal, which ends the loading state.
 * IsLoading is true from the start of Initialize until the clouds begin to part.
 */
using System.Collections;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Islands;

/// <summary>The root of the world on screen: it builds the current island group behind a cover of clouds.</summary>
public sealed class IslandsManagerView : Component
{
    private const int SettlingFrames = 3;

    /// <summary>Never raised while the game has a single group.</summary>
    public event Action<IslandGroupView>? IslandGroupChangedEvent
    {
        // Handlers are dropped, not stored, so subscribing has no effect.
        add { }
        remove { }
    }

    public bool IsLoading { get; private set; }

    public IslandsManager IslandsManager { get; private set; } = null!;

    public IslandGroupView CurrentIslandGroupView { get; private set; } = null!;

    public void Initialize(IslandsManager islandsManager, IslandViewDependencies islandViewDependencies)
    {
        IslandsManager = islandsManager;
        IsLoading = true;
        // The cover goes up at once and before the building, so the half-built world is not seen.
        CinematicEffect.Instance?.ShowInstant();
        SpinnerManager.PushSpinnerRequest(this);
        CurrentIslandGroupView = IslandGroupView.Template.Instantiate(Transform);
        CurrentIslandGroupView.Initialize(islandsManager.CurrentIslandGroup, islandViewDependencies);
        StartRoutine(Reveal());
    }

    /// <summary>
    /// Reveal withdraws the same request; this covers a view destroyed before Reveal gets that far.
    /// </summary>
    protected override void OnDestroy() => SpinnerManager.PopSpinnerRequest(this);

    private IEnumerator Reveal()
    {
        // Lets three frames end under the cover before the world is shown.
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        SpinnerManager.PopSpinnerRequest(this);
        IsLoading = false;
        CinematicEffect.Instance?.HideAnimated(scaleUp: true);
    }
}
