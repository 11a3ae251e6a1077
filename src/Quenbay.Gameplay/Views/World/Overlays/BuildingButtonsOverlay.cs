/*
 * Shows four action buttons in a row, which keep their places while Initialize sets for each
 * whether it is active and what it does.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>A row of a building's actions under it.</summary>
public sealed class BuildingButtonsOverlay : Overlay
{
    private readonly OverlayButton _infoButton = new("question");
    private readonly OverlayButton _moveButton = new("move");
    private readonly OverlayButton _upgradeButton = new("upgrade");
    private readonly OverlayButton _demolishButton = new("demolish");

    /// <summary>
    /// The flags and actions come in pairs, in the same order as the buttons in the row. Two
    /// swapped pairs still compile, so named arguments help at the call.
    /// </summary>
    public void Initialize(
        bool infoActive, Action infoAction, bool moveActive, Action moveAction,
        bool upgradeActive, Action upgradeAction, bool demolishActive, Action demolishAction)
    {
        _infoButton.Initialize(infoActive, infoAction);
        _moveButton.Initialize(moveActive, moveAction);
        _upgradeButton.Initialize(upgradeActive, upgradeAction);
        _demolishButton.Initialize(demolishActive, demolishAction);
    }

    protected override Widget BuildContent() =>
        Row(Embed(_infoButton), Embed(_moveButton), Embed(_upgradeButton), Embed(_demolishButton)).On(TextAnchor.LowerCenter);
}
