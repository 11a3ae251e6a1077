using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll.List;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>An ongoing quest in the popup's list.</summary>
public readonly record struct QuestItemElement(Quest Quest) : IRecyclerLayoutElement
{
    public float Size => QuestItemView.Height;
}

/// <summary>The ongoing quests, of which only those in sight have views.</summary>
public sealed class QuestPopupRecyclerLayout() : RecyclerLayout<QuestItemElement, QuestItemView>(ItemTemplate)
{
    private static readonly Template<QuestItemView> ItemTemplate = Ui.TemplateOf<QuestItemView>();

    private PopupManager _popupManager = null!;
    private EventQuerier _eventQuerier = null!;

    public void Initialize(PopupManager popupManager, EventQuerier eventQuerier) => (_popupManager, _eventQuerier) = (popupManager, eventQuerier);

    public void Initialize(IReadOnlyList<Quest> quests) => Initialize(quests.Select(quest => new QuestItemElement(quest)));

    /// <summary>The view of the quest at that place in the list, if it is in sight.</summary>
    public QuestItemView? GetView(int index) => GetElementView(index);

    protected override void InitializeElementView(QuestItemView elementView, QuestItemElement element)
    {
        base.InitializeElementView(elementView, element);
        elementView.Initialize(element.Quest, _popupManager, _eventQuerier);
    }

    protected override void DeinitializeElementView(QuestItemView elementView) => elementView.Deinitialize();
}
