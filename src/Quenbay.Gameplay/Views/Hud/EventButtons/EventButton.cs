using Quenbay.Gameplay.Features.Events;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>Which button a kind of event gets.</summary>
public sealed record EventButton(EventType EventType, Template<EventButtonBaseView> EventButtonTemplate);
