using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>The wonders event's button, which calls while a reached wonder waits to be collected.</summary>
public sealed class WondersEventButtonView() : MilestoneEventButtonView<WondersEvent>("wonder_point", CurrencyType.WonderPoint);
