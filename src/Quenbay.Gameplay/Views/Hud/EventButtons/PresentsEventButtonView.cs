using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>The presents event's button, which calls while a reached present waits to be collected.</summary>
public sealed class PresentsEventButtonView() : MilestoneEventButtonView<PresentsEvent>("present", CurrencyType.Present);
