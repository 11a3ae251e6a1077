/*
 * Opens an SDL stream in the mixer's own format and lets SDL pull sound from it: Fill runs
 * whenever the stream wants data and copies samples from Mixer. If audio cannot start, the stream
 * stays null and pausing does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quenbay.Engine.Audio;
using Quenbay.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Quenbay.Desktop;

/// <summary>Plays the mixer through the default output. Without one the game is silent.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// A whole number of samples per channel, so a full chunk never splits a group of channels.
    /// </summary>
    private const int ChunkSamples = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        }

        // SDL opens such a stream paused, so without this nothing would play.
        SetPaused(false);
    }

    public void SetPaused(bool isPaused)
    {
        if (_stream is not null)
        {
            _ = isPaused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    /// <summary>Runs on SDL's audio thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        // Allocated once outside the loop, since stack memory is freed only on return. A request
        // for 2.5 chunks fills it twice whole and once by half.
        var chunk = stackalloc float[ChunkSamples];
        for (var left = wantedBytes / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Mixer.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
