namespace Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;

/// <summary>Listens, while no tutorial runs, to an event after which a tutorial may have become possible.</summary>
public abstract class TutorialTrigger(TutorialManager tutorialManager)
{
    private bool _enabled;

    protected virtual bool CanStart => true;

    public void Enable()
    {
        if (_enabled)
        {
            return;
        }

        EnableImpl();
        _enabled = true;
    }

    public void Disable()
    {
        if (!_enabled)
        {
            return;
        }

        DisableImpl();
        _enabled = false;
    }

    protected abstract void EnableImpl();

    protected abstract void DisableImpl();

    protected void TryStartTutorial()
    {
        if (CanStart)
        {
            tutorialManager.TryStartTutorial();
        }
    }
}
