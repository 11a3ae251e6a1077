using System.Net;
using Quenbay.Engine.Audio;

namespace Quenbay.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("", HttpResult.ConnectionError, 0)]
    [InlineData("file:///etc/passwd", HttpResult.ConnectionError, 0)]
    [InlineData("http://game.test/200", HttpResult.Success, 200)]
    [InlineData("http://game.test/404", HttpResult.ProtocolError, 404)]
    [InlineData("http://game.test/silent", HttpResult.ConnectionError, 0)]
    public void A_request_ends_on_a_later_frame_with_its_true_outcome(string url, HttpResult result, int status)
    {
        _host.HttpHandler = new StatusFromPath();
        using var request = HttpRequest.Get(url);
        request.Timeout = 0.2;

        Assert.False(request.Send().IsDone);
        _host.RunUntil(() => request.IsDone);

        Assert.Equal((result, status), (request.Result, request.StatusCode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_still_open_when_the_engine_ends_is_dropped_with_it(bool kill)
    {
        _host.HttpHandler = new StatusFromPath();
        var request = HttpRequest.Get("http://game.test/silent").Send();
        Assert.True(SpinWait.SpinUntil(() => HttpRequest.InFlightCount == 1, 5000));

        _host.Restart(kill: kill);

        // Left open, it would hold every later frame of a stepped run back.
        Assert.True(request.IsDone);
        Assert.True(SpinWait.SpinUntil(() => HttpRequest.InFlightCount == 0, 5000));
    }

    [Fact]
    public void Only_web_and_mail_links_are_opened()
    {
        string[] links = ["https://game.test/", "mailto:help@game.test", "file:///bin/sh", "calc.exe", ""];

        Assert.Equal(links[..2], links.Where(Application.OpenUrl));
    }

    [Fact]
    public void Preferences_survive_a_quit_but_not_a_kill()
    {
        Preferences.SetInt("volume", 1);
        _host.Restart();
        Preferences.SetInt("volume", 2);
        _host.Restart(kill: true);

        Assert.Equal(1, Preferences.GetInt("volume"));
    }

    [Fact]
    public void The_mixer_overlaps_one_shots_on_a_loop_and_never_clips()
    {
        const short Quarter = short.MaxValue / 4;
        var source = new SceneObject("speaker").Add(new AudioSource { Clip = new AudioClip("loop", [Quarter, -Quarter]), Loop = true });
        source.Play();
        source.PlayOneShot(new AudioClip("bang", [Quarter, 0, short.MaxValue]));
        var output = new float[8];

        Mixer.Read(output);

        Assert.Equal([0.5, -0.25, 1, -0.25], output.Where((_, index) => index % 2 == 1).Select(sample => Math.Round(sample, 2)));
        Assert.InRange(output.Max(), 0, 1);
    }

    [Fact]
    public void Every_finder_of_a_shipped_sound_shares_one_decoded_copy()
    {
        Resources.Replace("sounds/chime.wav", "RIFF\0\0\0\0WAVEdata\u0004\0\0\0\u0001\0\u0002\0");

        var chime = AudioClip.Find("chime");

        Assert.Same(chime, AudioClip.Find("chime"));
        Assert.Equal(2f / Mixer.SampleRate, chime!.Length);
        Assert.Null(AudioClip.Find("silence"));
    }

    private sealed class StatusFromPath : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (!int.TryParse(request.RequestUri!.Segments[^1], out var status))
            {
                await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
            }

            return new HttpResponseMessage((HttpStatusCode)status);
        }
    }
}
