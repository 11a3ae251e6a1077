namespace Quenbay.Gameplay.UI.Core;

/// <summary>Where a <see cref="VisibleStateMachine"/> is between hidden and shown.</summary>
public enum VisibleStatus
{
    None = 0,
    Hidden = 1,
    AnimatingToShow = 2,
    Showing = 3,
    AnimatingToHide = 4,
}
