using Quenbay.Gameplay.Services.Reports;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Tests.Services;

/// <summary>The trail of screens that error reports carry: what the player looked at, in the order they saw it.</summary>
public sealed class ScreenTrailTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_screen_seen_again_once_the_one_over_it_goes_is_on_the_trail_again_and_reports_read_it_newest_first()
    {
        ScreenView.PushScreenView(ScreenView.LevelUp);
        ScreenView.PushScreenView(ScreenView.Settings);
        ScreenView.PushScreenView(ScreenView.Settings);
        ScreenView.PopScreenView(ScreenView.Albums);

        // The same screen twice on top, and a screen that was never shown going, change nothing the player saw.
        Assert.Equal([ScreenView.LevelUp, ScreenView.Settings], ScreenView.ScreenBreadcrumbTrail);

        ScreenView.PopScreenView(ScreenView.Settings);
        ScreenView.PopScreenView(ScreenView.Settings);
        ScreenView.PushScreenView(ScreenView.Albums);
        ScreenView.PushScreenView(ScreenView.LevelUp);

        // Of a name twice on the stack the earlier one goes, so the one on top stays in view.
        ScreenView.PopScreenView(ScreenView.LevelUp);
        ScreenView.UpdateScreenView(ScreenView.LevelUp, ScreenView.BuildingSticker);
        ScreenView.PopScreenView(ScreenView.BuildingSticker);
        ScreenView.PopScreenView(ScreenView.Albums);

        string[] seen =
        [
            ScreenView.LevelUp, ScreenView.Settings, ScreenView.LevelUp, ScreenView.Albums, ScreenView.LevelUp,
            ScreenView.BuildingSticker, ScreenView.Albums, ScreenView.None,
        ];
        Assert.Equal(seen, ScreenView.ScreenBreadcrumbTrail);
        Assert.Equal(string.Join(", ", seen), LogMetadata.UserMetadata["breadcrumbs"]);

        for (var shop = 0; shop < 2; shop++)
        {
            ScreenView.PushScreenView($"shop_{shop}");
            ScreenView.PopScreenView($"shop_{shop}");
        }

        Assert.Equal([.. seen[2..], "shop_0", ScreenView.None, "shop_1", ScreenView.None], ScreenView.ScreenBreadcrumbTrail);
        Assert.StartsWith(
            $"1. {ScreenView.None}|2. shop_1|3. {ScreenView.None}|4. shop_0|", ScreenView.GetScreenBreadcrumbTrailText("|"));
        Assert.EndsWith($"|10. {ScreenView.LevelUp}", ScreenView.GetScreenBreadcrumbTrailText("|"));
    }
}
