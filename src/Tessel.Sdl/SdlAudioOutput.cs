/*
 * Connects a managed audio feed to an SDL stream that asks for samples when it needs them. The
 * constructor opens the stream and starts it, and from then on SDL calls Pull, which fills chunks
 * from the feed and queues them. The feed reaches Pull through a GC handle, which must outlive the
 * stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tessel.Hosting;
using static SDL.SDL3;

namespace Tessel.Sdl;

/// <summary>Plays a feed on the default sound device, from SDL's audio thread. Without a device it is silent.</summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int ChunkSamples = 512 * AudioFormat.ChannelCount;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Not readonly, because disposing a readonly struct field would act on a copy and leave the
    /// freed handle here.
    /// </summary>
    private GCHandle<AudioFeed> _feed;

    public SdlAudioOutput(AudioFeed feed)
    {
        _feed = new GCHandle<AudioFeed>(feed);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioFormat.ChannelCount,
            freq = AudioFormat.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            // If this or the initialisation fails, the stream stays null and SetPaused does
            // nothing.
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<AudioFeed>.ToIntPtr(_feed));
        }

        if (_stream is null)
            Log.Info($"There is no sound device, so there will be no sound: {SDL_GetError()}");
        // SDL opens a device stream paused, so without this call Pull would not be asked for
        // sound.
        SetPaused(false);
    }

    public void SetPaused(bool isPaused)
    {
        if (_stream is not null)
            _ = isPaused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // This waits for the audio thread, after which nothing uses the handle.
        SDL_DestroyAudioStream(_stream);
        _feed.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint feedHandle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var feed = GCHandle<AudioFeed>.FromIntPtr(feedHandle).Target;
        var chunk = stackalloc float[ChunkSamples];
        try
        {
            // Whole chunks are queued, so the last may exceed the request. With two channels a
            // chunk is 4096 bytes: a request for 5000 queues 8192, and the stream keeps the
            // surplus for later.
            for (; wantedBytes > 0; wantedBytes -= ChunkSamples * sizeof(float))
            {
                var samples = new Span<float>(chunk, ChunkSamples);
                // The buffer is reused, so whatever the feed leaves unwritten must be silence and
                // not the previous chunk.
                samples.Clear();
                feed(samples);
                SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
            }
        }
        catch (Exception exception)
        {
            // An exception cannot cross SDL's frames; it would end the process.
            Log.Exception(exception);
        }
    }
}
