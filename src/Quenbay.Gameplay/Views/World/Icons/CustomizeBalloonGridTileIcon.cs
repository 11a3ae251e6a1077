using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>A pin that offers to paint a building, and runs an action once it has shown for a while.</summary>
public sealed class CustomizeBalloonGridTileIcon : ButtonGridTileIconBase
{
    private SceneObject _notificationBadge = null!;
    private Action? _delayedAction;
    private float _delayedActionTime;

    public void Initialize(Action onClick, bool hasNotification, Action? delayedAction, float delayedActionTime)
    {
        (Clicked, _delayedAction, _delayedActionTime) = (onClick, delayedAction, delayedActionTime);
        _notificationBadge.SetActive(hasNotification);
    }

    protected override Widget BuildContent() => Floating(Tappable(Bubble(Icon("paint", BubbleIconSize))
        .Add(Icon("exclamation", 52).On(TextAnchor.UpperRight, -Space.Small, -Space.Small).Ref(out _notificationBadge))));

    // Hiding deactivates the icon, which ends the wait.
    protected override void OnShown()
    {
        if (IsLive)
        {
            StopAllRoutines();
            StartRoutine(RunDelayedAction());
        }
    }

    private IEnumerator RunDelayedAction()
    {
        yield return new WaitForSeconds(_delayedActionTime);
        _delayedAction?.Invoke();
    }
}
