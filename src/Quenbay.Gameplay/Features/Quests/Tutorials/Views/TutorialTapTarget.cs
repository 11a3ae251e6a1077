using Quenbay.Engine.Input;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>Catches taps on a tutorial surface without the press feedback of a button.</summary>
public sealed class TutorialTapTarget(Action onTapped) : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => onTapped();
}
