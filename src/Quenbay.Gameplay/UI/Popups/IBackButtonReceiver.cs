namespace Quenbay.Gameplay.UI.Popups;

/// <summary>Something that the back key can be sent to.</summary>
public interface IBackButtonReceiver
{
    void OnBackButtonPressed();
}
