/*
 * Carries the tutorial dialog, pointer, mask and input handler together with the popup, islands
 * and HUD views in one object, so code that needs them can take a single parameter. The primary
 * constructor copies each argument into a get-only property, so the references stay the same for
 * as long as the object lives.
 */
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>The shared presentation tools and the views around them, handed to every tutorial view.</summary>
public sealed class TutorialViewDependencies(
    TutorialDialog tutorialDialog,
    TutorialPointer tutorialPointer,
    TutorialMask tutorialMask,
    TutorialInputHandler tutorialInputHandler,
    PopupManagerView popupManagerView,
    IslandsManagerView islandsManagerView,
    HUDView hudView)
{
    public TutorialDialog TutorialDialog { get; } = tutorialDialog;

    public TutorialPointer TutorialPointer { get; } = tutorialPointer;

    public TutorialMask TutorialMask { get; } = tutorialMask;

    public TutorialInputHandler TutorialInputHandler { get; } = tutorialInputHandler;

    public PopupManagerView PopupManagerView { get; } = popupManagerView;

    public IslandsManagerView IslandsManagerView { get; } = islandsManagerView;

    public HUDView HUDView { get; } = hudView;
}
