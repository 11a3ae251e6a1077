using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The tab of the paint buckets, which no sale covers.</summary>
public sealed class ShopPopupPaintBucketTabView : ShopPopupTabView
{
    protected override IEventQuery<EventBase>? GetEventQuery(EventQuerier eventQuerier) => null;
}
