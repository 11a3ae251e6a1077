/*
 * Gives the popup's sections a shared click guard and helpers to create and destroy templated
 * items. A section is initialized when the popup opens and deinitialized when it closes.
 */
namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>A section of the story popup that makes its items from a template.</summary>
public abstract class StoryChapterPopupBaseView : Component
{
    /// <summary>
    /// Clicks are allowed until Initialize supplies a rule. The delegate is asked on each read, so
    /// a section follows the popup's state as it changes.
    /// </summary>
    private Func<bool> _canClick = static () => true;

    protected bool CanClick => _canClick();

    public void Initialize(Func<bool> canClick) => _canClick = canClick;

    public virtual void Deinitialize()
    {
    }

    protected static T CreateItem<T>(Template<T> template, Transform container, Action<T> initializeAction)
        where T : Component
    {
        var item = template.Instantiate(container);
        initializeAction(item);
        return item;
    }

    /// <summary>
    /// The clear action runs before the item's owner is destroyed, while the item can still be
    /// used. It must not change the list, which is being enumerated and is emptied only afterwards.
    /// </summary>
    protected static void ClearObjects<T>(List<T> list, Action<T>? clearAction = null)
        where T : Component
    {
        foreach (var item in list)
        {
            clearAction?.Invoke(item);
            item.Owner.Destroy();
        }

        list.Clear();
    }
}
