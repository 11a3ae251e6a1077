using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Events.Views.Milestones;

/// <summary>How a reward balloon looks: its gradient, and whether rays and sparkles play around the reward.</summary>
public sealed record RewardStyle(UIGradientSettings BackgroundGradient, bool ShowRays, bool ShowParticles);

/// <summary>The look of a reward of one currency, in place of the state's default.</summary>
public sealed record CurrencyStyles(CurrencyType Key, RewardStyle Value);

/// <summary>The look of the balloons of a milestone state, with overrides for some currencies.</summary>
public sealed record StateStyle(RewardStyle DefaultStyle, IReadOnlyList<CurrencyStyles> CurrencyStyleOverrides);

/// <summary>The look of the balloons of one milestone state.</summary>
public sealed record BackgroundGradients(EventMilestoneState Key, StateStyle Value)
{
    /// <summary>Locked rewards wait in cool blue, reached ones glow gold with rays, collected ones settle in green.</summary>
    public static IReadOnlyList<BackgroundGradients> Default { get; } =
    [
        new(EventMilestoneState.Locked, new StateStyle(Style(Tone.Blue, rays: false), [new(CurrencyType.Gold, Style(Tone.Purple, rays: false))])),
        new(EventMilestoneState.Pending, new StateStyle(Style(Tone.Orange, rays: true), [])),
        new(EventMilestoneState.Collected, new StateStyle(Style(Tone.Green, rays: false), [])),
    ];

    private static RewardStyle Style(Tone tone, bool rays) => new(new UIGradientSettings(tone.Top(), tone.Bottom()), rays, ShowParticles: rays);
}
