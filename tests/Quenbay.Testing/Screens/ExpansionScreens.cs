using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Testing.Screens;

/// <summary>The offer of a block of land next to the first town.</summary>
public sealed class ExpansionScreens : IScreenSet
{
    public void Register(ScreenBook screens) =>
        screens.Add("expansions/buy", game =>
        {
            game.DismissPopups();
            var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(block => block.State == ExpansionBlockUnlockState.CanUnlock)!;
            game.Show(new BuyExpansionPopupRequest(block));
        });
}
