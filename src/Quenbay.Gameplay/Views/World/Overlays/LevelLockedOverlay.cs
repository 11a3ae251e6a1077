using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>The padlock over a locked island, with the level that opens it. It is sized for the world map.</summary>
public sealed class LevelLockedOverlay : Overlay
{
    /// <summary>Brings a widget of ordinary size to that size on the world map.</summary>
    internal const float WorldMapScale = 8.5f / OverlayManager.LargestScale;

    private VorrText _levelLabel = null!;
    private RectTransform _pill = null!;

    /// <summary>Where the padlock and its level are drawn on the screen, in pixels.</summary>
    public Rect LabelScreenRect => _pill.ScreenRect;

    public void Initialize(int level) => _levelLabel.LocalizedString = Localization.Integer(level);

    protected override Widget BuildContent() => Pill(Icon("lock", 104), Outlined("level", FontSize.Size44), Outlined(size: FontSize.Size58).Ref(out _levelLabel))
        .PadAlongReading(new Padding(0, Space.Large, 0, 0))
        .Ref(out _pill)
        .On(TextAnchor.MiddleCenter, 0, -70 * WorldMapScale)
        .Scale(WorldMapScale);
}
