using SDL;
using static SDL.SDL3;

namespace Mosk.Desktop;

/// <summary>The default sound device. Each voice is an SDL stream, and SDL mixes them.</summary>
public sealed unsafe class SoundDevice(SDL_AudioDeviceID device) : IAudioOutput, IDisposable
{
    /// <summary>Null where there is no device: the game is then silent.</summary>
    public static SoundDevice? Open()
    {
        // With no sound card ALSA would only fill the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        return device == 0 ? null : new SoundDevice(device);
    }

    // Voices are fed on the main loop only, so that they can share the block that they unpack into.
    short[] _block = [];

    SDL_AudioDeviceID Id => device;

    public IVoice Start(SoundClip clip) => new Voice(this, clip);

    public void Dispose() => SDL_CloseAudioDevice(device);

    short[] BlockFor(int channels) =>
        _block.Length >= PackedSamples.BlockFrames * channels ? _block : _block = new short[PackedSamples.BlockFrames * channels];

    sealed class Voice : IVoice
    {
        readonly SoundDevice _device;
        readonly SoundClip _clip;
        readonly SDL_AudioStream* _stream;
        int _nextBlock;
        bool _isBound;

        public Voice(SoundDevice device, SoundClip clip)
        {
            (_device, _clip) = (device, clip);
            var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = clip.Channels, freq = SoundClip.SampleRate };
            _stream = SDL_CreateAudioStream(&format, &format);
        }

        // Seconds ahead, so that a slow frame leaves no gap. Volume and pitch still apply at once, as the device reads.
        int SamplesAhead => 3 * SoundClip.SampleRate * _clip.Channels;

        public bool Update(float volume, float pitch, bool loop, bool paused)
        {
            if (!_clip.Samples.IsCompleted)
                return true;
            if (_stream is null || !_clip.Samples.IsCompletedSuccessfully)
                return false;
            var samples = _clip.Samples.GetAwaiter().GetResult();
            SDL_SetAudioStreamGain(_stream, Math.Max(0, volume));
            SDL_SetAudioStreamFrequencyRatio(_stream, Math.Clamp(pitch, 0.1f, 10));
            Feed(samples, loop);
            Bind(!paused);
            return loop || _nextBlock < samples.BlockCount || SDL_GetAudioStreamAvailable(_stream) > 0;
        }

        public void Dispose() => SDL_DestroyAudioStream(_stream);

        // A block at a time, until the stream holds enough.
        void Feed(PackedSamples samples, bool loop)
        {
            var block = _device.BlockFor(samples.Channels);
            while (samples.BlockCount > 0 && SDL_GetAudioStreamQueued(_stream) < SamplesAhead * sizeof(short))
            {
                if (loop && _nextBlock == samples.BlockCount)
                    _nextBlock = 0;
                if (_nextBlock == samples.BlockCount)
                    return;
                var count = samples.Unpack(_nextBlock++, block);
                fixed (short* next = block)
                {
                    if (!SDL_PutAudioStreamData(_stream, (nint)next, count * sizeof(short)))
                        return;
                }
                if (!loop && _nextBlock == samples.BlockCount)
                    SDL_FlushAudioStream(_stream);
            }
        }

        void Bind(bool bound)
        {
            if (bound && !_isBound)
                SDL_BindAudioStream(_device.Id, _stream);
            else if (!bound && _isBound)
                SDL_UnbindAudioStream(_stream);
            _isBound = bound;
        }
    }
}
